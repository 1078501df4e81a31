namespace Solvane.Tools.Import;

/// <summary>How an import treats the collection it fills.</summary>
public enum ImportTarget
{
    /// <summary>The table makes the whole collection: it starts empty.</summary>
    Replaced,

    /// <summary>The table's rows are written over the entries already there; the others stay.</summary>
    Kept,
}
