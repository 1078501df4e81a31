/*
 * Checks that random draws can be replayed from a seed and keep to their range rules. Integer
 * ranges leave out the upper end, while real ranges include both ends. Ordinary draws would hardly
 * ever hit a real end, so ExtremeRandom replaces the generator and forces the lowest or highest
 * result.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class SeededRandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var first = new SeededRandomSource(1234);
        var second = new SeededRandomSource(1234);

        for (var i = 0; i < 200; i++)
        {
            // Mixing the three kinds of draw shows that each advances both sources equally. A
            // difference in one would upset the draws after it.
            Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
            Assert.Equal(first.Range(-5f, 5f), second.Range(-5f, 5f));
            Assert.Equal(first.Value, second.Value);
        }
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        var first = new SeededRandomSource(1);
        var second = new SeededRandomSource(2);

        var a = Enumerable.Range(0, 20).Select(_ => first.Range(0, 1_000_000)).ToArray();
        var b = Enumerable.Range(0, 20).Select(_ => second.Range(0, 1_000_000)).ToArray();

        Assert.NotEqual(a, b);
    }

    [Fact]
    public void The_integer_range_reaches_its_lower_end_but_never_its_upper_end()
    {
        var random = new SeededRandomSource(7);

        // A thousand draws over three values are ample to see each, and the fixed seed makes the
        // outcome the same on each run.
        var drawn = Enumerable.Range(0, 1000).Select(_ => random.Range(2, 5)).ToHashSet();

        Assert.Equal(new HashSet<int> { 2, 3, 4 }, drawn);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new SeededRandomSource(3).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3f, 250f)]
    [InlineData(5f, 2f)]
    public void The_real_range_includes_both_ends_exactly(float min, float max)
    {
        var lowest = new SeededRandomSource(new ExtremeRandom(highest: false), 0);
        var highest = new SeededRandomSource(new ExtremeRandom(highest: true), 0);

        Assert.Equal(min, lowest.Range(min, max));
        Assert.Equal(max, highest.Range(min, max));
    }

    [Fact]
    public void Real_draws_stay_inside_the_range_and_value_inside_zero_to_one()
    {
        var random = new SeededRandomSource(99);

        for (var i = 0; i < 2000; i++)
        {
            // Neither 0.1 nor 0.7 is exact as a float, so rounding while scaling a draw could push
            // the result just past an end.
            Assert.InRange(random.Range(0.1f, 0.7f), 0.1f, 0.7f);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void An_unseeded_source_reports_the_seed_that_replays_it()
    {
        var unseeded = SeededRandomSource.CreateUnseeded();
        var replay = new SeededRandomSource(unseeded.Seed);

        // Both sources make their first draw here. An earlier draw from only one of them would put
        // the sequences out of step.
        Assert.Equal(unseeded.Range(0, int.MaxValue), replay.Range(0, int.MaxValue));
    }

    /// <summary>Always draws the lowest or the highest value it is allowed to.</summary>
    private sealed class ExtremeRandom(bool highest) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so the highest allowed result is one below it. No
        /// other overload is overridden, so the test of exact ends relies on real draws going
        /// through this one.
        /// </summary>
        public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;
    }
}
