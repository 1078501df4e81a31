namespace Solvane.UI.Utils;

/// <summary>Which way a layout group places its children.</summary>
public enum LayoutDirection
{
    /// <summary>Side by side, left to right.</summary>
    Row,

    /// <summary>Stacked, top to bottom.</summary>
    Column,

    /// <summary>Cells of one size, row after row.</summary>
    Grid,
}
