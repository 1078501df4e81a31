namespace Solvane.Engine.Settings;

/// <summary>A record that derives some of its state from what a settings asset wrote (an id kept as text, say).</summary>
public interface ISettingsReadCallback
{
    /// <summary>Runs once the whole asset has been read into the record.</summary>
    void OnAfterSettingsRead();
}
