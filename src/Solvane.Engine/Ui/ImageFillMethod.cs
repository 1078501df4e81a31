namespace Solvane.Engine.Ui;

/// <summary>How a filled image shows its fill amount.</summary>
public enum ImageFillMethod
{
    /// <summary>A strip from the left (or right, see <see cref="ImageFillOrigin"/>) edge.</summary>
    Horizontal,

    /// <summary>A strip from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A pie sweep around the centre, a full turn at fill 1: progress rings.</summary>
    Radial360,
}
