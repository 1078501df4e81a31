namespace Solvane.Engine.Ui;

/// <summary>Built-in checks of typed characters, applied before an input field's own validator.</summary>
public enum CharacterValidation
{
    None,

    /// <summary>Digits, and a minus sign in front.</summary>
    Integer,

    /// <summary>Digits, one decimal point, and a minus sign in front.</summary>
    Decimal,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
}
