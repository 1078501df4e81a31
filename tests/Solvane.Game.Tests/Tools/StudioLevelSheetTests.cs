/*
 * Checks that the committed studio level sheet matches what is painted now, and that the load game
 * screen's lookup finds a picture for each level in it.
 */
using Solvane.Engine.Ui;
using Solvane.Tools.Studio;
using Solvane.UI.Screens.LoadGame;

namespace Solvane.Game.Tests.Tools;

public sealed class StudioLevelSheetTests
{
    [Fact]
    public void The_committed_pictures_are_what_the_tool_paints_now() => IconSheetTests.AssertCommitted(
        StudioLevelSheet.PictureFile, StudioLevelSheet.Width, StudioLevelSheet.Height, StudioLevelSheet.Draw(),
        StudioLevelSheet.DescriptionFile, StudioLevelSheet.Describe(), StudioLevelSheetTool.ToolName);

    [Fact]
    public void Every_studio_level_has_its_picture_and_an_unknown_level_its_own()
    {
        var atlas = SpriteAtlas.Load(new HeadlessTextureStore(TestGameHost.GameAssetsDirectory), TestGameHost.GameAssetsDirectory, StudioLevelPictures.SheetPath);
        var pictures = StudioLevelPictures.FromAtlas(atlas);

        // The keys must be exactly 1 up to Levels, so a gap, a level 0 or a surplus level fails.
        Assert.Equal(Enumerable.Range(1, StudioLevelSheet.Levels), pictures.ByLevel.Keys.Order());
        Assert.NotNull(pictures.Unknown);
        // The picture for unknown levels must not double as that of a real level.
        Assert.DoesNotContain(pictures.Unknown, pictures.ByLevel.Values);
    }
}
