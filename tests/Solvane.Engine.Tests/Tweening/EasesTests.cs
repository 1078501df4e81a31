/*
 * Pins the easing curves to values that follow from their formulas, then sweeps the whole enum for
 * the rules the curves share: exact ends and, apart from the back eases, no value outside 0 to 1.
 */
using Solvane.Engine.Tweening;

namespace Solvane.Engine.Tests.Tweening;

public sealed class EasesTests
{
    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75² = 0.4375, and OutExpo at 0.1 is 1 - 2^-1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_at_a_few_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// Halfway, OutBack comes to 0.875 + overshoot / 8, so 2 gives 1.125; InBack mirrors it as 1 -
    /// 1.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 2f, 0.5f, 1.125f)]
    [InlineData(Ease.InBack, 2f, 0.5f, -0.125f)]
    [InlineData(Ease.OutBack, 0f, 0.5f, 0.875f)]
    public void The_back_eases_take_their_overshoot(Ease ease, float overshoot, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t, overshoot), 1e-5f);

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_exactly_and_only_the_back_eases_leave_the_range()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
            // Input past the end is held at 1, even for the back eases.
            Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
            var samples = Enumerable.Range(1, 99).Select(i => Eases.Evaluate(ease, i / 100f)).ToArray();
            var leaves = samples.Any(v => v is < 0f or > 1f);
            Assert.Equal(ease is Ease.OutBack or Ease.InBack, leaves);
        }

        // The default overshoot peaks about a tenth past the end.
        Assert.InRange(Enumerable.Range(1, 999).Max(i => Eases.Evaluate(Ease.OutBack, i / 1000f)), 1.099f, 1.101f);
    }
}
