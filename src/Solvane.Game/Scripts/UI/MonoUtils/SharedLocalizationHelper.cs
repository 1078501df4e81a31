using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// The one way screens write money, research points, fans, dates and thousands, so a figure looks the same
/// everywhere. Figures are written in the invariant culture with "0.#": no grouping, a point, at most one decimal.
/// Money and thousands are shown in thousands rounded toward minus infinity, so 999 shows 0.9 and -50 shows -0.1.
/// Some formatters give the component a new text of the "shared" table; the company-info ones keep the text the
/// template set and only replace its arguments.
/// </summary>
public static class SharedLocalizationHelper
{
    public const string TableReference = "shared";
    public const string DefaultMoneyEntry = "default_money";
    public const string DefaultResearchPointsEntry = "default_researchPoints";
    public const string ResearchPointsIconLeftEntry = "default_researchPoints_icon_left";
    public const string ThousandsValueEntry = "thousands_value";
    public const string ValueVariableName = "value";
    public const string SpriteValueVariableName = "sprite_value";
    public const string NumberFormat = "0.#";

    public static void FormatAs_Default_Money(ILocalizedTextComponent component, int money, EmojiType emoji) =>
        SetNew(component, new LocalizedString(TableReference, DefaultMoneyEntry)
            .With(ValueVariableName, FormatThousands(money))
            .With(SpriteValueVariableName, EmojiHelper.GetEmoji(emoji)));

    public static void FormatAs_ResearchPoints(ILocalizedTextComponent component, int rp, EmojiType emoji) =>
        SetNew(component, ResearchPoints(DefaultResearchPointsEntry, rp, emoji));

    public static void FormatAs_ResearchPoints_LeftIcon(ILocalizedTextComponent component, int rp, EmojiType emoji) =>
        SetNew(component, ResearchPoints(ResearchPointsIconLeftEntry, rp, emoji));

    public static void FormatAs_Thousands_Value(ILocalizedTextComponent component, int localValue) =>
        SetNew(component, new LocalizedString(TableReference, ThousandsValueEntry).With(ValueVariableName, FormatThousands(localValue)));

    /// <summary>The date line of the company info, with the month and the week counted from 1.</summary>
    public static void FormatAs_CompanyInfo_GameDate(ILocalizedTextComponent component, int year, int month, int week) =>
        SetOwn(component, arguments => arguments.Set("year", year).Set("month", month + 1).Set("week", week + 1));

    public static void FormatAs_CompanyInfo_Fans(ILocalizedTextComponent component, int fansValue) =>
        SetOwn(component, arguments => arguments.Set(ValueVariableName, fansValue));

    /// <summary>The company's money: the balance is 64-bit, so the thousands are taken in double and shown as a float.</summary>
    public static void FormatAs_CompanyInfo_Money(ILocalizedTextComponent component, long money) =>
        SetOwn(component, arguments => arguments.Set(ValueVariableName, FormatNumber((float)(Math.Floor(money / 100d) / 10d), NumberFormat)));

    /// <summary>A text value holding <paramref name="value"/> written with <paramref name="format"/> in the invariant culture.</summary>
    public static string CreateInvariantFloatVariable(float value, string format) => FormatNumber(value, format);

    /// <summary>Thousands with one decimal, rounded down, taken in single precision.</summary>
    public static string FormatThousands(int value) => FormatNumber(MathF.Floor(value / 100f) / 10f, NumberFormat);

    private static LocalizedString ResearchPoints(string entry, int rp, EmojiType emoji) =>
        new LocalizedString(TableReference, entry)
            .With(ValueVariableName, rp)
            .With(SpriteValueVariableName, EmojiHelper.GetEmoji(emoji));

    private static string FormatNumber(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    private static void SetNew(ILocalizedTextComponent component, LocalizedString text)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.StringReference = text;
        component.RefreshString();
    }

    private static void SetOwn(ILocalizedTextComponent component, Action<LocalizedArguments> setArguments)
    {
        ArgumentNullException.ThrowIfNull(component);
        var arguments = new LocalizedArguments();
        setArguments(arguments);
        component.StringReference.Arguments = arguments;
        component.RefreshString();
    }
}
