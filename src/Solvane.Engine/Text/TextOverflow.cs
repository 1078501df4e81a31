namespace Solvane.Engine.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is laid out; lines may run past the box.</summary>
    Overflow = 0,

    /// <summary>Lines below the box and, without wrapping, characters past its right edge are dropped.</summary>
    Truncate = 1,

    /// <summary>As <see cref="Truncate"/>, and the last kept line of each cut ends with "…".</summary>
    Ellipsis = 2,
}
