namespace Solvane.Engine.Runtime;

/// <summary>The game's random source: <see cref="System.Random"/> behind the ranges the game code expects.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    // 2^24 steps: every step is exactly representable as a float fraction, and both 0 and 1 can be drawn.
    private const int UnitSteps = 1 << 24;

    private readonly Random _random;

    public SeededRandomSource(int seed)
        : this(new Random(seed), seed)
    {
    }

    internal SeededRandomSource(Random random, int seed)
    {
        _random = random;
        Seed = seed;
    }

    /// <summary>The seed this source started from; logging it lets a run be replayed.</summary>
    public int Seed { get; }

    public float Value => Range(0f, 1f);

    /// <summary>A source seeded from the machine, for a game started without a seed.</summary>
    public static SeededRandomSource CreateUnseeded() => new(Random.Shared.Next());

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        var t = _random.Next(0, UnitSteps + 1) / (float)UnitSteps;
        if (t >= 1f)
            return maxInclusive;
        var value = minInclusive + (maxInclusive - minInclusive) * t;
        // The product can round one ulp past either end.
        var low = MathF.Min(minInclusive, maxInclusive);
        var high = MathF.Max(minInclusive, maxInclusive);
        return Math.Clamp(value, low, high);
    }
}
