/*
 * Pins the exact text and numbers that AnalyticsFormat produces: rounded values, hashes, cut
 * texts, comma lists, ids and enumeration words. The tests call its static helpers directly and
 * share no state; only the culture test changes something outside itself, and it puts that back.
 * Enumeration values take one of two paths, a fixed word where a table has one and a snake-case
 * split otherwise.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Utils;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsFormatTests
{
    /// <summary>
    /// Names that hit the different splitting cases: a run of capitals before a word, capitals
    /// alone, a digit inside, a lower-case start. SciFi stands here because the same name in
    /// MovieGenre has a fixed word of its own.
    /// </summary>
    public enum Sample
    {
        ConceptProduction,
        VFXDesigner,
        SFX,
        GenreProductionStage,
        Stage1Focus,
        lower,
        SciFi,
    }

    /// <summary>
    /// A tie goes to the even neighbour, so 1.5 and 2.5 both give 2, while 2.6 is no tie and gives
    /// 3. NaN counts as 0, and infinity stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    public void Sec_rounds_half_to_even_and_never_goes_below_zero(float seconds, int expected) =>
        Assert.Equal(expected, AnalyticsFormat.Sec(seconds));

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and so are true ties: 12.5 hundredths goes down to 12,
    /// 37.5 goes up to 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.23456f, 3, 1.235f)]
    [InlineData(-0.125f, 2, -0.12f)]
    public void Round_is_half_to_even_on_the_exact_value(float value, int digits, float expected) =>
        Assert.Equal(expected, AnalyticsFormat.Round(value, digits));

    /// <summary>
    /// The value for abc matches a start of 23 and h * 31 + c for each character: 810, 25208,
    /// 781547, which is beceb in hex, padded to eight digits.
    /// </summary>
    [Theory]
    [InlineData("abc", "000beceb")]
    [InlineData(null, "none")]
    [InlineData("", "none")]
    public void Hash_is_the_wrapping_31_hash_in_eight_hex_digits(string? text, string expected) =>
        Assert.Equal(expected, AnalyticsFormat.Hash(text));

    [Fact]
    public void Hash_wraps_around_and_prints_the_bit_pattern()
    {
        // Forty letters overflow 32 bits many times, and the pattern leaves no room for a minus
        // sign or a ninth digit.
        var hash = AnalyticsFormat.Hash(new string('z', 40));

        Assert.Equal(8, hash.Length);
        Assert.Matches("^[0-9a-f]{8}$", hash);
    }

    [Fact]
    public void Text_and_csv_cut_to_100_characters()
    {
        Assert.Equal(new string('a', 100), AnalyticsFormat.Text(new string('a', 150)));
        Assert.Equal("", AnalyticsFormat.Text(null));

        // Forty three-digit numbers with commas make 159 characters. Each number and its comma
        // take four, so the cut at 100 falls right after the 25th comma.
        var csv = AnalyticsFormat.Csv(Enumerable.Range(100, 40));
        Assert.Equal(100, csv.Length);
        Assert.EndsWith(",", csv);
        Assert.StartsWith("100,101,102", csv);

        Assert.Equal("", AnalyticsFormat.Csv(Array.Empty<int>()));
        Assert.Equal("", AnalyticsFormat.Csv<int>(null));
        Assert.Equal("0.5,2", AnalyticsFormat.Csv([0.5f, 2f]));
    }

    [Fact]
    public void Csv_ignores_the_current_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // Russian writes a decimal comma, which would turn the list into 0,5,1,25 and hide where
        // one number ends.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            Assert.Equal("0.5,1.25", AnalyticsFormat.Csv([0.5, 1.25]));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Ids_are_lower_case_with_hyphens_and_none_when_absent()
    {
        var id = Guid.Parse("0A1B2C3D-4E5F-6071-8293-A4B5C6D7E8F9");

        Assert.Equal("0a1b2c3d-4e5f-6071-8293-a4b5c6d7e8f9", AnalyticsFormat.Id(id));
        Assert.Equal("0a1b2c3d-4e5f-6071-8293-a4b5c6d7e8f9", AnalyticsFormat.Id(new SerializedGuid(id)));
        // An empty id counts as absent, the same as a null one.
        Assert.Equal("none", AnalyticsFormat.Id(Guid.Empty));
        Assert.Equal("none", AnalyticsFormat.Id((SerializedGuid?)null));
    }

    /// <summary>
    /// In a run of capitals the last one starts the next word if a lower-case letter follows, so
    /// VFXDesigner splits before the D. A value without a name comes out as its number.
    /// </summary>
    [Theory]
    [InlineData(Sample.ConceptProduction, "concept_production")]
    [InlineData(Sample.VFXDesigner, "vfx_designer")]
    [InlineData(Sample.SFX, "sfx")]
    [InlineData(Sample.GenreProductionStage, "genre_production_stage")]
    [InlineData(Sample.Stage1Focus, "stage1_focus")]
    [InlineData(Sample.lower, "lower")]
    [InlineData((Sample)42, "42")]
    public void Snake_splits_words_at_case_changes(Sample value, string expected) =>
        Assert.Equal(expected, AnalyticsFormat.Snake(value));

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so this equals declaration order only while the
    /// values rise in that order. Adding or reordering a member breaks the expected list.
    /// </summary>
    [Theory]
    [InlineData(typeof(MovieScale), "indie,medium,big,blockbuster")]
    [InlineData(typeof(MovieGenre), "action,horror,comedy,scifi,drama,adventures")]
    [InlineData(typeof(MovieAudience), "child,family,adult")]
    [InlineData(typeof(MovieStage), "concept,scenario,actors,concept_production,preproduction1,production1,preproduction2,production2,exp")]
    [InlineData(typeof(MovieProductionStage), "acting,decor,action,music,vfx,atmosphere")]
    [InlineData(typeof(EmployeeSpecialization), "producer,production_designer,cinematographer,editor,sound_engineer,vfx_designer")]
    [InlineData(typeof(MovieDistributionType), "tv,vhs,dvd,bluray,digital_sales,online_streaming")]
    [InlineData(typeof(EmployeeGender), "male,female")]
    public void Every_value_of_the_shared_enumerations_has_its_fixed_word_in_declaration_order(Type enumeration, string words) =>
        Assert.Equal(words, string.Join(',', Enum.GetValues(enumeration).Cast<Enum>().Select(AnalyticsFormat.Name)));

    [Fact]
    public void The_typed_forms_give_the_same_words_and_an_absent_genre_is_none()
    {
        Assert.Equal(
            ["blockbuster", "scifi", "none", "adult", "vfx", "sound_engineer", "bluray", "female"],
            new[]
            {
                AnalyticsFormat.Scale(MovieScale.Blockbuster),
                AnalyticsFormat.Genre(MovieGenre.SciFi),
                AnalyticsFormat.Genre(null),
                AnalyticsFormat.Audience(MovieAudience.Adult),
                AnalyticsFormat.Track(MovieProductionStage.VFX),
                AnalyticsFormat.Specialization(EmployeeSpecialization.SoundEngineer),
                AnalyticsFormat.DistributionType(MovieDistributionType.BluRay),
                AnalyticsFormat.Gender(EmployeeGender.Female),
            });
    }

    /// <summary>
    /// Two ways past the tables: a number that MovieGenre does not declare, and an enumeration that
    /// has no table.
    /// </summary>
    [Theory]
    [InlineData((MovieGenre)42, "42")]
    [InlineData(Sample.SciFi, "sci_fi")]
    public void Values_outside_the_tables_fall_back_to_snake_case(Enum value, string expected) =>
        Assert.Equal(expected, AnalyticsFormat.Name(value));
}
