/*
 * Checks the committed skin pictures against the committed rig description: folders, file names,
 * picture sizes and solid pixels at the joints. The description is read first into a table of part
 * frames for each body, then each skin and wear is walked side by side and part by part against
 * that table. Nothing is painted here, so a failure means the files on disk disagree with each
 * other.
 */
using System.Text.Json;
using Solvane.Tools.Skins;

namespace Solvane.Game.Tests.Tools;

public sealed class SkinPartsTests
{
    private static readonly string Committed = Path.Combine(TestGameHost.GameAssetsDirectory, "employeeSkinAssets");

    [Fact]
    public void Every_described_picture_is_there_alone_at_its_part_size_and_skins_cover_their_joints()
    {
        using var description = JsonDocument.Parse(File.ReadAllText(Path.Combine(Committed, SkinCatalogWriter.FileName)));
        var root = description.RootElement;
        // Maps body name to part name to size and pivot. The layers look it up by their gender, so
        // body names must equal the gender strings. The pivot is cut to whole numbers because it
        // later addresses a single pixel.
        var frames = root.GetProperty("bodies").EnumerateObject().ToDictionary(
            body => body.Name,
            body => body.Value.GetProperty("parts").EnumerateArray().ToDictionary(
                p => p.GetProperty("part").GetString()!,
                p => (Width: p.GetProperty("width").GetInt32(), Height: p.GetProperty("height").GetInt32(),
                    PivotX: (int)p.GetProperty("pivot")[0].GetDouble(), PivotY: (int)p.GetProperty("pivot")[1].GetDouble())));

        // Skins and wears go through the same checks; the flag keeps them apart for the two rules
        // that hold for skins alone.
        var layers = root.GetProperty("skins").EnumerateArray().Select(l => (Layer: l, IsSkin: true))
            .Concat(root.GetProperty("wears").EnumerateArray().Select(l => (Layer: l, IsSkin: false)))
            .ToList();
        Assert.Equal(4, layers.Count(l => l.IsSkin && l.Layer.GetProperty("gender").GetString() == "Male"));
        Assert.Equal(4, layers.Count(l => l.IsSkin && l.Layer.GetProperty("gender").GetString() == "Female"));
        Assert.Equal(4, layers.Count(l => !l.IsSkin && l.Layer.GetProperty("gender").GetString() == "Male"));
        Assert.Equal(4, layers.Count(l => !l.IsSkin && l.Layer.GetProperty("gender").GetString() == "Female"));
        // Nothing stale lies beside the described folders.
        Assert.Equal(
            layers.Select(l => l.Layer.GetProperty("folder").GetString()).Order(),
            Directory.GetDirectories(Committed).Select(Path.GetFileName).Order());

        foreach (var (layer, isSkin) in layers)
        {
            var folder = layer.GetProperty("folder").GetString()!;
            var gender = layer.GetProperty("gender").GetString()!;
            var parts = layer.GetProperty("parts").EnumerateArray().Select(p => p.GetString()!).ToList();
            // A skin must have every part of its body. A wear may list fewer, but each one it
            // lists needs a frame, or the lookup below throws.
            if (isSkin)
                Assert.Equal(frames[gender].Keys.Order(), parts.Order());
            foreach (var side in SkinRig.Sides)
            {
                // Exactly the listed pictures: a part the source model lost must not linger.
                Assert.Equal(parts.Order(), Directory.GetFiles(Path.Combine(Committed, folder, side), "*.png").Select(Path.GetFileNameWithoutExtension).Order());
                foreach (var part in parts)
                {
                    var path = Path.Combine(Committed, folder, side, part + ".png");
                    var picture = AssetDecoder.ReadPng(File.ReadAllBytes(path));
                    var frame = frames[gender][part];
                    Assert.True((frame.Width, frame.Height) == (picture.Width, picture.Height), $"{path} is {picture.Width}x{picture.Height}");
                    // Every fourth byte from index 3 is an alpha value, and one above zero is
                    // enough for the picture to count as painted.
                    Assert.True(picture.Rgba.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{path} is empty");
                    // A skin part is drawn around its joint: the pivot must be solid, or the parts would come apart when assembled.
                    if (isSkin && part != "head")
                        Assert.True(picture.Alpha(frame.PivotX, frame.PivotY) == 255, $"{path}: pivot not covered");
                }
            }
        }
    }
}
