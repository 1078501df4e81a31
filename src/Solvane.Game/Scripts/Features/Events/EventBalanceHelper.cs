using System.Globalization;
using Solvane.Engine.Localization;

namespace Solvane.Features.Events;

/// <summary>
/// Round prices and rewards of the events from the company's money and fans, and the amounts in their texts. Every
/// product is first rounded half to even; money then keeps two significant digits and whole thousands.
/// </summary>
public static class EventBalanceHelper
{
    public const int MoneyStep = 1000;
    public const int ScaledPriceStep = 5000;

    /// <summary>A price or reward proportional to the money; never below <paramref name="min"/>.</summary>
    public static int CashShare(long money, float share, int min)
    {
        var p = HalfEven(share * (double)Math.Max(0, money));
        return ClampToInt(Math.Max(min, RoundToStep(RoundToTwoDigits(p), MoneyStep)));
    }

    /// <summary>A fine: at least the minimum and a thousand, at most the money held; nothing when there is none.</summary>
    public static int CashPenalty(long money, float share, int min)
    {
        if (money <= 0)
            return 0;
        var p = HalfEven(money * (double)share);
        return ClampToInt(Math.Min(money, Math.Max(Math.Max(MoneyStep, min), RoundToStep(RoundToTwoDigits(p), MoneyStep))));
    }

    public static int FollowersShare(int fans, float share, int min)
    {
        var p = HalfEven(share * (double)Math.Max(0, fans));
        return ClampToInt(Math.Max(min, RoundToTwoDigits(p)));
    }

    /// <summary>A fan loss, never more than the fans held.</summary>
    public static int FollowersPenalty(int fans, float share, int min)
    {
        if (fans <= 0)
            return 0;
        var p = HalfEven(fans * (double)share);
        return ClampToInt(Math.Min(fans, Math.Max(min, RoundToTwoDigits(p))));
    }

    /// <summary>Mastery points for a production track; the product stays in single precision.</summary>
    public static int MasteryShare(int baseRequiredPoints, float share, int min)
    {
        var product = Math.Max(0, baseRequiredPoints) * share;
        var points = (int)Math.Round((double)product, MidpointRounding.ToEven);
        return Math.Max(Math.Max(1, min), points);
    }

    /// <summary>A price scaled by the movie's scale, in steps of 5000.</summary>
    public static int ScaledPrice(int basePrice, float multiplier)
    {
        var p = HalfEven(basePrice * (double)multiplier);
        return ClampToInt(Math.Max(ScaledPriceStep, RoundToStep(p, ScaledPriceStep)));
    }

    /// <summary>Two significant digits: 125 → 130, 999 → 1000; two digits or fewer stay.</summary>
    public static long RoundToTwoDigits(long value)
    {
        if (value == 0)
            return 0;
        var digits = CountDigits(value);
        if (digits <= 2)
            return value;
        long step = 1;
        for (var i = 0; i < digits - 2; i++)
            step *= 10;
        return RoundToStep(value, step);
    }

    /// <summary>The nearest multiple of the step, halves away from zero.</summary>
    public static long RoundToStep(long value, long step) =>
        step < 2 ? value : step * (long)Math.Round((double)value / step, MidpointRounding.AwayFromZero);

    public static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>An entry of table "events" to be filled with <see cref="AddMoney"/> and <see cref="AddInt"/>.</summary>
    public static LocalizedString CreateBody(string key) => new(EventTexts.Table, key);

    /// <summary>The money in thousands, one decimal at most: 50000 → "50", 12345 → "12.3".</summary>
    public static void AddMoney(LocalizedString text, string name, long money) =>
        text.With(name, FormatMoney(money));

    public static void AddInt(LocalizedString text, string name, int value) => text.With(name, value);

    public static string FormatMoney(long money) => (money / 1000f).ToString("0.#", CultureInfo.InvariantCulture);

    private static long HalfEven(double value) => (long)Math.Round(value, MidpointRounding.ToEven);

    private static int CountDigits(long value)
    {
        var magnitude = value == long.MinValue ? (ulong)long.MaxValue + 1 : (ulong)Math.Abs(value);
        var digits = 0;
        do
        {
            digits++;
            magnitude /= 10;
        }
        while (magnitude > 0);
        return digits;
    }
}
