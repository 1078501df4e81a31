using System.Globalization;
using Solvane.Engine.Localization;

namespace Solvane.UI.Screens.Studio.Feed;

/// <summary>
/// The feed's texts: an entry of "studio_feed_messages" with one argument, "value", the amount without its sign
/// (the entry and the colour carry the sign), in thousands with one decimal rounded down, or as it is.
/// </summary>
public static class StudioFeedLocalizationHelper
{
    public const string TableReference = "studio_feed_messages";
    public const string ValueArgument = "value";
    public const string NumberFormat = "0.#";

    public static LocalizedString Create(string key, long value, bool useThousands) =>
        new LocalizedString(TableReference, key).With(ValueArgument, Format(value, useThousands));

    /// <summary>The amount as the feed writes it; thousands are taken in single precision, as the company bar does.</summary>
    public static string Format(long value, bool useThousands)
    {
        var magnitude = Math.Abs(value);
        return useThousands
            ? (MathF.Floor(magnitude / 100f) / 10f).ToString(NumberFormat, CultureInfo.InvariantCulture)
            : magnitude.ToString(CultureInfo.InvariantCulture);
    }
}
