namespace Solvane.Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-slice: the sprite's border keeps its size.</summary>
    Sliced,

    /// <summary>Only part shown, by the fill method and amount.</summary>
    Filled,
}
