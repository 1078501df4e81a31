/*
 * Checks that a shake stays within its strength, swings both ways, fades or holds its size as
 * asked, repeats for an equal seed and ends where it began. The Shake helper resets _rotation,
 * runs one shake to its end in 1 ms frames and returns the value seen at each update. Deviations
 * reduces those samples to distances from the 30 degree start.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;

namespace Solvane.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    private readonly TweenHarness _h = new();
    private Vector3 _rotation = new(0f, 0f, 30f);

    [Fact]
    public void A_rotation_shake_swings_on_its_axis_within_its_strength_and_returns_to_where_it_began()
    {
        var samples = Shake(ShakeRandomness.Full, fadeOut: true, seed: 7);

        Assert.All(samples, s => Assert.Equal((0f, 0f), (s.X, s.Y)));
        // Strength 8 around 30 gives 22 to 38; the small margin absorbs float rounding.
        Assert.All(samples, s => Assert.InRange(s.Z, 30f - 8f - 1e-4f, 30f + 8f + 1e-4f));
        Assert.Contains(samples, s => s.Z > 30.5f);
        Assert.Contains(samples, s => s.Z < 29.5f);
        Assert.Equal(new Vector3(0f, 0f, 30f), _rotation);
    }

    [Fact]
    public void Fading_out_shrinks_the_swings_and_harmonic_ones_keep_their_size()
    {
        var faded = Deviations(Shake(ShakeRandomness.Harmonic, fadeOut: true, seed: 1));
        var steady = Deviations(Shake(ShakeRandomness.Harmonic, fadeOut: false, seed: 1));

        // The largest swing of the first half must be more than twice that of the last quarter, so
        // a fade that only sets in at the very end would fail.
        Assert.True(faded.Take(faded.Length / 2).Max() > 2f * faded.Skip(3 * faded.Length / 4).Max());
        Assert.Equal(8f, steady.Max(), 1e-3f);
        // Looks at the second half without its last 20 samples, so a full swing of 8 must still
        // occur late in the shake.
        Assert.Equal(8f, steady.Take(steady.Length - 20).Skip(steady.Length / 2).Max(), 1e-3f);
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way()
    {
        var first = Shake(ShakeRandomness.Full, fadeOut: true, seed: 42);
        var again = Shake(ShakeRandomness.Full, fadeOut: true, seed: 42);
        var other = Shake(ShakeRandomness.Full, fadeOut: true, seed: 43);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>A 0.45 s shake of (0, 0, 8) degrees at 12 swings a second, sampled every millisecond.</summary>
    private Vector3[] Shake(ShakeRandomness mode, bool fadeOut, int seed)
    {
        // Every run must start from the same rotation, or equal seeds would not give equal
        // samples.
        _rotation = new Vector3(0f, 0f, 30f);
        var samples = new List<Vector3>();
        var shake = _h.Tweens.Shake(() => _rotation, v => _rotation = v, 0.45f, new Vector3(0f, 0f, 8f), vibrato: 12, randomness: 45f,
                fadeOut: fadeOut, mode: mode, random: new SeededRandomSource(seed))
            .SetEase(Ease.Linear)
            .OnUpdate(() => samples.Add(_rotation));
        // Stops only when the shake itself ends, so a shake that never finished would hang the
        // test.
        while (shake.IsActive)
            _h.Run(1, 0.001f);
        return samples.ToArray();
    }

    private static float[] Deviations(Vector3[] samples) => samples.Select(s => MathF.Abs(s.Z - 30f)).ToArray();
}
