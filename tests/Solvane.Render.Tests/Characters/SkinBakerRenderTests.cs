/*
 * Bakes the first skin of LookCatalog through the real Raylib backend, compares the pictures with
 * the committed ones and then shows them in the characters scene. The work happens in a temporary
 * copy of the assets, so the committed files are only read. On the render thread a
 * SkinBakerSession writes the pictures, and after it is disposed a CharactersApplication on the
 * same backend loads them from that copy. The lambda returns reports, counts and names, and the
 * assertions check those once it has finished. Dispose removes the copy.
 */
using Solvane.Engine.Raylib;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees.Skins;
using Solvane.Render.Tests.Support;
using Solvane.Scenes.Characters;
using Solvane.UI.Components.Characters;
using Solvane.Tools.EmployeeCreator;
using Solvane.Tools.Skins;
using Raylib_cs;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Render.Tests.Characters;

[Collection(RenderCollection.Name)]
public sealed class SkinBakerRenderTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly string Committed = Path.Combine(Assets, "employeeSkinAssets");

    private readonly RenderThread _thread;
    /// <summary>
    /// The new Guid gives each test instance a folder of its own, so runs side by side do not touch
    /// each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "solvane-render-tests", Guid.NewGuid().ToString("N"));

    public SkinBakerRenderTests(RenderThread thread)
    {
        _thread = thread;
    }

    /// <summary>
    /// xUnit calls this after the test whether it passed or not. The check is needed because
    /// Directory.Delete throws on a folder that was not created.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public void A_model_baked_through_raylib_gives_the_committed_pictures_and_they_load_in_the_characters_scene()
    {
        // A copy of the game's assets whose first skin's front pictures are only what the baker writes now.
        var skin = LookCatalog.Skins[0];
        var assets = Path.Combine(_folder, "assets");
        CopyFolder(Assets, assets);
        var baked = Path.Combine(assets, EmployeeSkinResourcesSpritePathConfig.ResourcesRoot, skin.Id, "front");
        // Without this, a baker that wrote nothing would pass, as the copied pictures would match
        // themselves.
        Directory.Delete(baked, recursive: true);

        TestWindow.SkipWithoutDisplay();
        var (report, framebuffer, bakeErrors, loaded, skinPixels, sceneProblems) = _thread.Run(() =>
        {
            var log = new RecordingLog();
            using var backend = new RaylibBackend(TestWindow.Options(960, 540) with { AssetsDirectory = assets }, log);
            string report;
            uint framebuffer;
            // The session has its own block so that it is disposed before the viewer starts on the
            // same backend.
            using (var session = new SkinBakerSession(backend, log, Path.Combine(assets, EmployeeSkinResourcesSpritePathConfig.ResourcesRoot),
                container => SkinModels.Build(container, skin.ModelName(true), skin.Gender, true, part => SkinPainter.Paint(skin, part, true))))
            {
                session.InFrame(() => session.Baker.RenderSingleModel(skin.ModelName(true)));
                // Read after the bake and while the session is still open, to see whether the
                // baker left a render target bound.
                framebuffer = Rlgl.GetActiveFramebuffer();
                report = log.At("info").Last();
            }

            // Copied before the viewer logs anything. The log is shared, so the later list would
            // hold these lines too; asserting this one first tells a bake error from a scene
            // error.
            var bakeErrors = log.At("error").Concat(log.At("exception")).ToList();

            // The viewer starts on the first skin in its own clothes, from the front and from behind.
            using var viewer = new CharactersApplication(backend, log, assets, seed: 4);
            viewer.Start();
            // The slots and the screen are read only after three whole frames, so the viewer has
            // loaded and drawn its employee by then.
            for (var i = 0; i < 3; i++)
                viewer.Host.RunFrame();
            var front = viewer.Controller!.Slots.First(s => s.Container.IsFront).Employee!;
            // A part whose sprite is missing gets a null name here, which then fails the
            // comparison with the expected paths.
            var loaded = front.SkinHandler.SkinSprites.ToDictionary(p => p.Key, p => p.Value.Sprite?.Name);
            var skinPixels = TestWindow.ReadScreen(image => CountClose(image, Tone(skin)));
            var problems = log.At("warning").Where(w => w.Contains("skin picture", StringComparison.Ordinal))
                .Concat(log.At("error")).Concat(log.At("exception")).ToList();
            return (report, framebuffer, bakeErrors, loaded, skinPixels, problems);
        });

        Assert.Empty(bakeErrors);
        Assert.Equal($"Single skin render finished:\nOK '{skin.ModelName(true)}' -> {skin.Id}/front", report);
        // Framebuffer 0 is the window's own in OpenGL, so any other number means that drawing
        // would still go to an off-screen target.
        Assert.Equal(0u, framebuffer);

        // Another GL may round an edge differently; the pictures must still be the committed ones.
        foreach (var part in SkinRig.Parts)
        {
            var name = SkinRig.FileName(part) + ".png";
            var fresh = BakedPictures.Decode(File.ReadAllBytes(Path.Combine(baked, name)), name);
            var stored = BakedPictures.Decode(File.ReadAllBytes(Path.Combine(Committed, skin.Id, "front", name)), name);
            Assert.Equal((stored.Width, stored.Height), (fresh.Width, fresh.Height));
            // Compare walks both arrays by the length of the first, so the size check above has to
            // come before it.
            var (worst, differing) = Compare(stored.Rgba, fresh.Rgba);
            // Up to one pixel in a hundred may differ: a 200×100 picture holds 80000 bytes, which
            // is 20000 pixels, so 200 are allowed. None of them may be off by more than 24.
            Assert.True(worst <= 24 && differing <= stored.Rgba.Length / 4 / 100,
                $"{name} is stale: re-run the skin baker ({differing} pixels differ, by up to {worst})");
        }

        Assert.Empty(sceneProblems);
        // Expects one entry per rig part, keyed by bone, whose value is the picture's path without
        // its extension. An extra, missing or differently named part fails.
        Assert.Equal(
            SkinRig.Parts.ToDictionary(p => EmployeeRigDescription.BoneOfPicture(SkinRig.FileName(p)), p => (string?)$"employeeSkinAssets/{skin.Id}/front/{SkinRig.FileName(p)}"),
            loaded);
        Assert.True(skinPixels > 1000, $"only {skinPixels} pixels of the skin's tone on screen");
    }

    /// <summary>
    /// Measures each pixel by its largest channel difference and returns the worst of those with
    /// the number above 2. Colour is left out when either alpha is under 16, because it is barely
    /// visible there: alphas 10 and 12 with black against white give 2, which does not count as
    /// differing.
    /// </summary>
    private static (int Worst, int Differing) Compare(byte[] a, byte[] b)
    {
        var (worst, differing) = (0, 0);
        for (var i = 0; i < a.Length; i += 4)
        {
            var alpha = Math.Abs(a[i + 3] - b[i + 3]);
            var colour = Math.Min(a[i + 3], b[i + 3]) < 16 ? 0 : Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
            var d = Math.Max(alpha, colour);
            worst = Math.Max(worst, d);
            if (d > 2)
                differing++;
        }

        return (worst, differing);
    }

    /// <summary>
    /// Scales channels from the 0 to 1 range to bytes, rounding to the nearest: 0.2 becomes 51.
    /// </summary>
    private static Color Tone(SkinLook skin) =>
        new((byte)MathF.Round(skin.Tone.R * 255f), (byte)MathF.Round(skin.Tone.G * 255f), (byte)MathF.Round(skin.Tone.B * 255f));

    private static int CountClose(Image image, Color colour)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (Pixels.IsClose(Pixels.At(image, x, y), colour, 6))
                    count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Creates the folders first, since File.Copy does not make them. The target itself is created
    /// separately for a source without subfolders, and copying onto an existing file throws.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
