/*
 * Checks the game fonts' coverage and metrics, and how font loading fails. The metric tests share
 * one FontFamily loaded from the test output's assets and need no window. The failure tests make
 * their own input, either a font file cut short or a folder that does not exist, and expect an
 * InvalidDataException naming the file.
 */
using Solvane.Engine.Raylib.Fonts;
using Solvane.Engine.Text;

namespace Solvane.Render.Tests.Fonts;

public sealed class FontFamilyTests
{
    private static readonly string FontsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below FontsFolder.
    /// </summary>
    private static readonly FontFamily Family = FontFamily.LoadGameFonts(FontsFolder);

    [Theory]
    [InlineData('A', FontStyle.Regular)]
    [InlineData('z', FontStyle.Bold)]
    [InlineData('Ж', FontStyle.Regular)]
    [InlineData('ё', FontStyle.Bold)]
    [InlineData('…', FontStyle.Regular)]
    [InlineData('₽', FontStyle.Regular)]
    [InlineData('«', FontStyle.Bold)]
    public void GameFonts_DrawLatinCyrillicAndTheUiPunctuation(char character, FontStyle style)
    {
        Assert.True(Family.HasGlyph(character, style));
        // The lower bound catches a glyph that exists but has no width.
        Assert.InRange(Family.GetAdvance(character, style, 30f), 5f, 40f);
    }

    [Theory]
    [InlineData(0x4E2D)]
    [InlineData(0x3042)]
    [InlineData(0xAC00)]
    [InlineData(0x3164)]
    public void GameFonts_LackCjkAndHangul_SoNameFieldsKeepThemOut(int codePoint)
    {
        // Drawn, they would be question marks; the name fields refuse what the fonts lack.
        Assert.False(Family.HasGlyph(codePoint, FontStyle.Regular));
        Assert.False(Family.HasGlyph(codePoint, FontStyle.Bold));
    }

    [Fact]
    public void Metrics_FollowTheStyleLineHeightAndScaleWithTheSize()
    {
        // The line height is 1.2 times the size: 30 gives 36.
        Assert.Equal(36f, Family.GetLineHeight(FontStyle.Regular, 30f), 0.001f);

        // The baseline sits below the middle of the line and above its bottom, by the font's ascender.
        var ascent = Family.GetAscent(FontStyle.Regular, 30f);
        // 18 is the middle of that 36 line and 36 its bottom.
        Assert.InRange(ascent, 18f, 36f);
        // Doubling the size must double the metrics, which rounding to whole pixels could break.
        Assert.Equal(ascent * 2f, Family.GetAscent(FontStyle.Regular, 60f), 0.001f);
        Assert.Equal(Family.GetAdvance('W', FontStyle.Regular, 30f) * 2f, Family.GetAdvance('W', FontStyle.Regular, 60f), 0.001f);
        Assert.True(Family.GetAdvance('W', FontStyle.Bold, 30f) > Family.GetAdvance('W', FontStyle.Regular, 30f));
        Assert.True(Family.GetKerning('A', 'V', FontStyle.Regular, 30f) < 0f, "the font's kerning table was not read");
        Assert.Equal(0f, Family.GetKerning('o', 'o', FontStyle.Regular, 30f));
    }

    [Fact]
    public void MissingCharacter_TakesTheRoomOfTheQuestionMarkItIsDrawnAs()
    {
        const int privateUse = 0xE123;

        Assert.False(Family.HasGlyph(privateUse, FontStyle.Regular));
        // Text is laid out by advances, so a missing character must be as wide as the mark drawn
        // in its place.
        Assert.Equal(Family.GetAdvance('?', FontStyle.Regular, 30f), Family.GetAdvance(privateUse, FontStyle.Regular, 30f));
    }

    /// <summary>
    /// A TrueType header takes 12 bytes, so 0 and 11 cut into it, while 200 and 5000 keep it but
    /// lose data further on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(200)]
    [InlineData(5000)]
    public void DamagedFontFile_FailsWithItsName(int keptBytes)
    {
        var bytes = File.ReadAllBytes(Path.Combine(FontsFolder, FontFamily.RegularFile));
        var damaged = bytes.AsSpan(0, keptBytes).ToArray();

        // Throws accepts this exact type only, so an index error from reading past the end would
        // fail the test.
        var error = Assert.Throws<InvalidDataException>(() => new TrueTypeFile(damaged, "broken.ttf"));

        Assert.Contains("broken.ttf", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingFontFile_FailsWithItsPath()
    {
        // The folder is never created; the random name keeps it from matching an existing one.
        var folder = Path.Combine(Path.GetTempPath(), $"solvane-no-fonts-{Guid.NewGuid():N}");

        var error = Assert.Throws<InvalidDataException>(() => FontFamily.LoadGameFonts(folder));

        Assert.Contains(FontFamily.RegularFile, error.Message, StringComparison.Ordinal);
    }
}
