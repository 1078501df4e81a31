using System.Globalization;

namespace Solvane.Features.Analytics;

/// <summary>
/// One event parameter as it is recorded: <see cref="Value"/> is a text, a 64-bit integer or a 64-bit float.
/// </summary>
public sealed record AnalyticsParameter(string Key, object Value)
{
    /// <summary>
    /// Converts by the value's exact type: truth values become 1 or 0, integers 64-bit integers, floats and decimals
    /// 64-bit floats, anything else its invariant text. A null value or an empty key gives nothing.
    /// </summary>
    public static AnalyticsParameter? From(string? key, object? value)
    {
        if (string.IsNullOrEmpty(key) || value is null)
            return null;
        object converted = value switch
        {
            string text => text,
            bool flag => flag ? 1L : 0L,
            int number => (long)number,
            long number => number,
            float number => (double)number,
            double number => number,
            decimal number => (double)number,
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
        return new AnalyticsParameter(key, converted);
    }
}
