namespace Solvane.Engine.Runtime;

/// <summary>The one random source of the game; seeded by the host or a test.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A real number in [0, 1].</summary>
    float Value { get; }
}
