namespace Solvane.Engine.Serialization;

/// <summary>Bounds that a save file must stay within to be read; past any of them the read fails.</summary>
public sealed record SaveSerializerLimits
{
    public static SaveSerializerLimits Default { get; } = new();

    /// <summary>Largest file read, in bytes.</summary>
    public long MaxStreamBytes { get; init; } = 64L * 1024 * 1024;

    /// <summary>Deepest nesting of objects below the root.</summary>
    public int MaxDepth { get; init; } = 64;

    /// <summary>Most records (objects, strings, arrays, libraries) in one file.</summary>
    public int MaxRecords { get; init; } = 2_000_000;

    /// <summary>Longest array; an array is also never longer than the file has bytes.</summary>
    public int MaxArrayLength { get; init; } = 16 * 1024 * 1024;
}
