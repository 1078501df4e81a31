/*
 * Pins the median and percentile of frame times, given in no particular order.
 */
using Solvane.Desktop;

namespace Solvane.Game.Tests.Desktop;

public sealed class FrameStatisticsTests
{
    /// <summary>
    /// The row 4, 1, 3, 2 sorts to 1, 2, 3, 4: the median is the mean of 2 and 3, while p95 is a
    /// real frame, 4, not a value between two.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5, 4)]
    [InlineData(new double[] { 9, 1, 5 }, 5, 9)]
    public void Median_and_p95_of_a_few_frames(double[] frames, double median, double p95)
    {
        Assert.Equal(median, FrameStatistics.Median(frames));
        Assert.Equal(p95, FrameStatistics.Percentile(frames, 95));
    }

    [Fact]
    public void P95_of_a_hundred_frames_is_the_ninety_fifth_slowest_from_the_bottom()
    {
        // Reversed, so the result cannot depend on sorted input.
        var frames = Enumerable.Range(1, 100).Select(i => (double)i).Reverse().ToArray();

        Assert.Equal(95, FrameStatistics.Percentile(frames, 95));
        Assert.Equal(100, FrameStatistics.Percentile(frames, 100));
        Assert.Equal(1, FrameStatistics.Percentile(frames, 0));
        Assert.True(double.IsNaN(FrameStatistics.Median([])));
    }
}
