using Solvane.Engine.Ui;
using Solvane.Tools.Studio;
using Solvane.UI.Screens.LoadGame;

namespace Solvane.Game.Tests.Tools;

public sealed class StudioLevelSheetTests
{
    private static readonly string SpritesFolder = Path.Combine(TestGameHost.GameAssetsDirectory, "sprites");

    [Fact]
    public void The_committed_pictures_are_what_the_tool_paints_now()
    {
        var (width, height, committed) = IconSheetTests.DecodeOwnPng(File.ReadAllBytes(Path.Combine(SpritesFolder, StudioLevelSheet.PictureFile)));

        Assert.Equal((StudioLevelSheet.Width, StudioLevelSheet.Height), (width, height));
        Assert.True(committed.Zip(StudioLevelSheet.Draw()).All(p => Math.Abs(p.First - p.Second) <= 2),
            $"assets/sprites/{StudioLevelSheet.PictureFile} is out of date; run the studio-levels tool.");
        Assert.Equal(StudioLevelSheet.Describe(), File.ReadAllText(Path.Combine(SpritesFolder, StudioLevelSheet.DescriptionFile)));
    }

    [Fact]
    public void Every_studio_level_has_its_picture_and_an_unknown_level_its_own()
    {
        var atlas = SpriteAtlas.Load(new HeadlessTextureStore(TestGameHost.GameAssetsDirectory), TestGameHost.GameAssetsDirectory, StudioLevelPictures.SheetPath);
        var pictures = StudioLevelPictures.FromAtlas(atlas);

        Assert.Equal(Enumerable.Range(1, StudioLevelSheet.Levels), pictures.ByLevel.Keys.Order());
        Assert.NotNull(pictures.Unknown);
        Assert.DoesNotContain(pictures.Unknown, pictures.ByLevel.Values);
    }
}
