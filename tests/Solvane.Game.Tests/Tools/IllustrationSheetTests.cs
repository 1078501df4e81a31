using Solvane.Tools.Illustrations;

namespace Solvane.Game.Tests.Tools;

public sealed class IllustrationSheetTests
{
    private static readonly string SpritesFolder = Path.Combine(TestGameHost.GameAssetsDirectory, "sprites");

    [Fact]
    public void The_committed_pictures_are_what_the_tool_paints_now()
    {
        var (width, height, committed) = IconSheetTests.DecodeOwnPng(File.ReadAllBytes(Path.Combine(SpritesFolder, IllustrationSheet.PictureFile)));

        Assert.Equal((IllustrationSheet.Width, IllustrationSheet.Height), (width, height));
        Assert.True(committed.Zip(IllustrationSheet.Draw()).All(p => Math.Abs(p.First - p.Second) <= 2),
            $"assets/sprites/{IllustrationSheet.PictureFile} is out of date; run the illustrations tool.");
        Assert.Equal(IllustrationSheet.Describe(), File.ReadAllText(Path.Combine(SpritesFolder, IllustrationSheet.DescriptionFile)));
    }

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
