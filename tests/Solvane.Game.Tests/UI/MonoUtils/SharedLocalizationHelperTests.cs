/*
 * Pins down the entry, arguments and refresh count that SharedLocalizationHelper leaves on a text
 * component. The formatters write to a RecordingTextComponent, whose StringReference is then read
 * without drawing anything. The money and research formatters point it at an entry of the shared
 * table, while the company date and fans formatters keep the reference the component came with and
 * replace its arguments. The last test resolves the references through the test string tables, so
 * that arguments and table formats are checked together.
 */
using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Game.Tests.Localization;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class SharedLocalizationHelperTests
{
    /// <summary>
    /// The amount is divided by 1000 and rounded towards minus infinity at one decimal. So 999
    /// gives 0.9, -50 (-0.05) gives -0.1, -100 is exactly -0.1, and -101 already falls to -0.2. A
    /// zero decimal is dropped, which is why 99 reads "0".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99, "0")]
    [InlineData(999, "0.9")]
    [InlineData(1000, "1")]
    [InlineData(12_345, "12.3")]
    [InlineData(-50, "-0.1")]
    [InlineData(-100, "-0.1")]
    [InlineData(-101, "-0.2")]
    [InlineData(-200_000, "-200")]
    [InlineData(123_456_789, "123456.7")]
    public void Money_is_shown_in_thousands_rounded_down_with_one_decimal_in_the_invariant_culture(int money, string expected)
    {
        // The current culture is kept here and restored in the finally block even when an
        // assertion fails, so that ru-RU does not leak into code that runs later in the same
        // context.
        var previous = CultureInfo.CurrentCulture;
        // A comma-decimal culture on the machine must not change the figure.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            var component = new RecordingTextComponent();

            SharedLocalizationHelper.FormatAs_Default_Money(component, money, EmojiType.MoneyWhite);
            // Each formatter gets a component of its own, so that a value left by one cannot
            // satisfy the check on another.
            var thousands = new RecordingTextComponent();
            SharedLocalizationHelper.FormatAs_Thousands_Value(thousands, money);
            var companyMoney = new RecordingTextComponent();
            SharedLocalizationHelper.FormatAs_CompanyInfo_Money(companyMoney, money);

            Assert.Equal("shared/default_money", component.StringReference.ToString());
            // Arguments are held as objects, so this also demands that the figure was stored as
            // finished text and not as a number for the table format to render.
            Assert.Equal<object?>(expected, component.StringReference.Arguments["value"]);
            Assert.Equal<object?>("<sprite=6>", component.StringReference.Arguments["sprite_value"]);
            // Entry and arguments both change in one call, yet the text is refreshed just once.
            Assert.Equal(1, component.Refreshes);
            Assert.Equal<object?>(expected, thousands.StringReference.Arguments["value"]);
            Assert.Equal<object?>(expected, companyMoney.StringReference.Arguments["value"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Company_money_beyond_the_32_bit_range_is_taken_in_double()
    {
        var component = new RecordingTextComponent();

        // Five billion is above the int maximum of 2,147,483,647. Divided by 1000 it must come out
        // whole, without an exponent or group separators.
        SharedLocalizationHelper.FormatAs_CompanyInfo_Money(component, 5_000_000_000L);

        Assert.Equal<object?>("5000000", component.StringReference.Arguments["value"]);
    }

    [Theory]
    [InlineData(false, "default_researchPoints")]
    [InlineData(true, "default_researchPoints_icon_left")]
    public void Research_points_are_a_whole_number_with_their_icon(bool iconLeft, string entry)
    {
        var component = new RecordingTextComponent();

        if (iconLeft)
            SharedLocalizationHelper.FormatAs_ResearchPoints_LeftIcon(component, 1250, EmojiType.ResearchBlue);
        else
            SharedLocalizationHelper.FormatAs_ResearchPoints(component, 1250, EmojiType.ResearchBlue);

        Assert.Equal("shared/" + entry, component.StringReference.ToString());
        // Unlike money, points are not divided by 1000 and are stored as an int, which leaves the
        // rendering to the table format.
        Assert.Equal<object?>(1250, component.StringReference.Arguments["value"]);
        Assert.Equal<object?>("<sprite=1>", component.StringReference.Arguments["sprite_value"]);
    }

    [Fact]
    public void Company_info_keeps_the_template_text_and_replaces_its_arguments_with_the_date_counted_from_one()
    {
        var component = new RecordingTextComponent("company_info", "date");
        var templateArguments = component.StringReference.Arguments.Set("stale", 1);

        // Month and week are passed counted from zero, so 0 and 0 stand for the first of each.
        SharedLocalizationHelper.FormatAs_CompanyInfo_GameDate(component, 1970, 0, 0);
        SharedLocalizationHelper.FormatAs_CompanyInfo_GameDate(component, 1971, 11, 3);

        Assert.Equal("company_info/date", component.StringReference.ToString());
        Assert.NotSame(templateArguments, component.StringReference.Arguments);
        // The second call's 11 and 3 go out as 12 and 4, while the year passes unchanged. The
        // whole collection is compared, so nothing from the first call or from the template may
        // remain.
        Assert.Equal(
            [new("year", 1971), new("month", 12), new KeyValuePair<string, object?>("week", 4)],
            component.StringReference.Arguments);
        Assert.Equal(2, component.Refreshes);
    }

    [Fact]
    public void Company_fans_set_one_whole_number_on_the_template_text()
    {
        var component = new RecordingTextComponent("company_info", "fans");

        SharedLocalizationHelper.FormatAs_CompanyInfo_Fans(component, 4321);

        // Fans are stored here as the plain int, with no division by 1000.
        Assert.Equal([new KeyValuePair<string, object?>("value", 4321)], component.StringReference.Arguments);
        Assert.Equal(1, component.Refreshes);
    }

    /// <summary>
    /// The # places are optional digits, so -3 is written without a point or a trailing zero.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.##", "0.25")]
    [InlineData(7.5f, "0.#", "7.5")]
    [InlineData(-3f, "0.#", "-3")]
    public void An_invariant_float_variable_is_written_with_a_point(float value, string format, string expected)
    {
        Assert.Equal(expected, SharedLocalizationHelper.CreateInvariantFloatVariable(value, format));
    }

    [Theory]
    [InlineData("en", "0.9K <sprite=0>", "-0.1K")]
    [InlineData("ru", "0.9 тыс. <sprite=0>", "-0.1 тыс.")]
    public void The_shipped_formats_render_the_figures(string locale, string money, string thousands)
    {
        var log = new MemoryLog();
        var system = TestStringTables.In(locale, log);
        var moneyText = new RecordingTextComponent();
        var thousandsText = new RecordingTextComponent();

        SharedLocalizationHelper.FormatAs_Default_Money(moneyText, 999, EmojiType.MoneyBlue);
        SharedLocalizationHelper.FormatAs_Thousands_Value(thousandsText, -50);

        // The helper supplies just the number and the sprite tag; the "K" or "тыс." comes from the
        // table entry of the selected locale.
        Assert.Equal(money, moneyText.StringReference.GetLocalizedString(system));
        Assert.Equal(thousands, thousandsText.StringReference.GetLocalizedString(system));
        // An empty log shows that nothing was reported while the entries were looked up and
        // formatted.
        Assert.Empty(log.Entries);
    }
}
