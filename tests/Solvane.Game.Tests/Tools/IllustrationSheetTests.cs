/*
 * Checks that the committed illustration sheet matches what is painted now, through
 * IconSheetTests.AssertCommitted, and that sprite names are well formed and unique.
 */
using Solvane.Tools.Illustrations;

namespace Solvane.Game.Tests.Tools;

public sealed class IllustrationSheetTests
{
    [Fact]
    public void The_committed_pictures_are_what_the_tool_paints_now() => IconSheetTests.AssertCommitted(
        IllustrationSheet.PictureFile, IllustrationSheet.Width, IllustrationSheet.Height, IllustrationSheet.Draw(),
        IllustrationSheet.DescriptionFile, IllustrationSheet.Describe(), IllustrationSheetTool.ToolName);

    /// <summary>
    /// An underscore goes in where a capital follows a small letter, so SciFi becomes sci_fi, while
    /// the adjoining capitals of TV stay together as tv. An entry already in snake case passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("theme_", "first_love", "theme_first_love")]
    [InlineData("genre_", "SciFi", "genre_sci_fi")]
    [InlineData("channel_", "TV", "channel_tv")]
    [InlineData("channel_", "OnlineStreaming", "channel_online_streaming")]
    public void A_sprite_is_named_after_its_catalogue_and_entry(string prefix, string entry, string expected) =>
        Assert.Equal(expected, IllustrationSheet.SpriteName(prefix, entry));

    [Fact]
    public void No_two_entries_share_a_picture_name()
    {
        var names = IllustrationSheet.Pictures.Select(p => p.Name).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}
