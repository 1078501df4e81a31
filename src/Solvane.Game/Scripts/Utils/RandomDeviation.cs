using Solvane.Engine.Runtime;

namespace Solvane.Utils;

/// <summary>A generated value spread around its target, as new staff and actors get their values.</summary>
public static class RandomDeviation
{
    /// <summary>
    /// target + target × r / 100 with r uniform in −percent..percent and the division truncating, so small targets
    /// may not move at all (3 ± 20 % stays 3).
    /// </summary>
    public static int DeviatedValue(IRandomSource random, int target, int deviationPercent)
    {
        var deviation = random.Range(-deviationPercent, deviationPercent + 1);
        return target + target * deviation / 100;
    }
}
