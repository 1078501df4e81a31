using System.Text.Json;
using Solvane.Tools.Skins;

namespace Solvane.Game.Tests.Tools;

public sealed class SkinPartsTests
{
    private static readonly string Committed = Path.Combine(TestGameHost.GameAssetsDirectory, "employeeSkinAssets");

    [Fact]
    public void Every_described_picture_decodes_at_its_part_size_and_skins_cover_their_joints()
    {
        using var description = JsonDocument.Parse(File.ReadAllText(Path.Combine(Committed, SkinCatalogWriter.FileName)));
        var root = description.RootElement;
        var frames = root.GetProperty("bodies").EnumerateObject().ToDictionary(
            body => body.Name,
            body => body.Value.GetProperty("parts").EnumerateArray().ToDictionary(
                p => p.GetProperty("part").GetString()!,
                p => (Width: p.GetProperty("width").GetInt32(), Height: p.GetProperty("height").GetInt32(),
                    PivotX: (int)p.GetProperty("pivot")[0].GetDouble(), PivotY: (int)p.GetProperty("pivot")[1].GetDouble())));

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
            var empty = layer.GetProperty("emptyParts").EnumerateArray().Select(e => e.GetString()).ToHashSet();
            foreach (var side in SkinRig.Sides)
            {
                foreach (var part in layer.GetProperty("parts").EnumerateArray().Select(p => p.GetString()!))
                {
                    var path = Path.Combine(Committed, folder, side, part + ".png");
                    var picture = AssetDecoder.ReadPng(File.ReadAllBytes(path));
                    var frame = frames[gender][part];
                    Assert.True((frame.Width, frame.Height) == (picture.Width, picture.Height), $"{path} is {picture.Width}x{picture.Height}");
                    Assert.True(empty.Contains(part) != picture.Rgba.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{path}: drawn or not as described");
                    // A skin part is drawn around its joint: the pivot must be solid, or the parts would come apart when assembled.
                    if (isSkin && part != "head")
                        Assert.True(picture.Alpha(frame.PivotX, frame.PivotY) == 255, $"{path}: pivot not covered");
                }
            }
        }
    }

    [Fact]
    public void Repainting_gives_the_same_bytes_each_run_and_the_committed_pictures()
    {
        var first = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        var second = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            SkinPartsTool.Write(first);
            SkinPartsTool.Write(second);
            var files = Directory.GetFiles(first, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(first, f)).Order().ToList();
            Assert.Equal(Directory.GetFiles(Committed, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Committed, f)).Order(), files);
            foreach (var file in files)
            {
                var bytes = File.ReadAllBytes(Path.Combine(first, file));
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, file))), $"{file} differs between two runs");
                if (!file.EndsWith(".png", StringComparison.Ordinal))
                {
                    Assert.Equal(File.ReadAllText(Path.Combine(Committed, file)), File.ReadAllText(Path.Combine(first, file)));
                    continue;
                }

                // Pixels rather than bytes: another machine's maths library may round a last bit differently.
                var fresh = AssetDecoder.ReadPng(bytes).Rgba;
                var stored = AssetDecoder.ReadPng(File.ReadAllBytes(Path.Combine(Committed, file))).Rgba;
                Assert.Equal(stored.Length, fresh.Length);
                var worst = fresh.Select((b, i) => Math.Abs(b - stored[i])).Max();
                Assert.True(worst <= 2, $"{file} is stale: re-run the skin-parts tool (a channel differs by {worst})");
            }
        }
        finally
        {
            foreach (var folder in new[] { first, second })
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        }
    }
}
