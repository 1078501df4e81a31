/*
 * Checks that pictures decoded ahead by Prefetch come out of Load exactly as pictures loaded with
 * no prefetch, failures included. Each test opens its stores inside TestWindow.Run on the shared
 * render thread and hands back plain values, so the asserts need neither window nor store.
 * Describe turns a loaded picture into comparable values, and Error does the same for a thrown
 * exception.
 */
using Solvane.Engine.Raylib.Drawing;
using Solvane.Render.Tests.Support;

namespace Solvane.Render.Tests.Drawing;

[Collection(RenderCollection.Name)]
public sealed class RaylibTextureStoreTests : IDisposable
{
    private readonly RenderThread _thread;
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("solvane-pictures-").FullName;

    public RaylibTextureStoreTests(RenderThread thread)
    {
        _thread = thread;
    }

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [SkippableFact]
    public void PicturesDecodedAhead_UploadAsThoseLoadedAtOnce()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        string[] pictures = ["sprites/icons.png", "sprites/studio/office_1_background.png", "sprites/studio/office_1_foreground.png"];

        var (direct, ahead) = TestWindow.Run(_thread, (_, _) =>
        {
            using var atOnce = new RaylibTextureStore(shipped);
            using var prefetched = new RaylibTextureStore(shipped);
            prefetched.Prefetch(pictures);
            // Asking again for the same pictures must change nothing in the result.
            prefetched.Prefetch(pictures);
            // The prefetched store loads in the opposite order to the request; the second Reverse
            // lines the results up again. ToArray runs the loads before the stores are disposed.
            return (pictures.Select(p => Describe(atOnce, p)).ToArray(), pictures.Reverse().Select(p => Describe(prefetched, p)).Reverse().ToArray());
        });

        Assert.Equal(direct, ahead);
    }

    [SkippableFact]
    public void APictureThatCannotBeRead_FailsItsLoad_AsWithoutDecodingAhead()
    {
        // Only the first four bytes match a PNG signature, so the file exists but cannot be
        // decoded.
        File.WriteAllBytes(Path.Combine(_assets, "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3, 4, 5, 6, 7, 8]);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "icons.png"), Path.Combine(_assets, "good.png"));

        var (atOnce, ahead, good, unused) = TestWindow.Run(_thread, (_, _) =>
        {
            using var direct = new RaylibTextureStore(_assets);
            var atOnce = new[] { "missing.png", "broken.png" }.Select(p => Error(() => direct.Load(p))).ToArray();

            // Not in a using, because Dispose is itself the call measured below.
            var prefetched = new RaylibTextureStore(_assets);
            prefetched.Prefetch(["missing.png", "broken.png", "good.png", "never-loaded.png"]);
            var ahead = new[] { "missing.png", "broken.png" }.Select(p => Error(() => prefetched.Load(p))).ToArray();
            var good = prefetched.Load("good.png").Width;

            // Pictures decoded ahead and never loaded, and failures no load met, go with the store.
            prefetched.Prefetch(["good.png", "sprites/none.png"]);
            var unused = Error(prefetched.Dispose);
            return (atOnce, ahead, good, unused);
        });

        // Compares messages as well as types.
        Assert.Equal(atOnce, ahead);
        Assert.Equal(typeof(FileNotFoundException), ahead[0].Type);
        Assert.Equal(typeof(InvalidDataException), ahead[1].Type);
        Assert.Equal(640, good);
        Assert.Null(unused.Type);
    }

    private static (int Width, int Height, int Mipmaps, string Pixels) Describe(RaylibTextureStore store, string picture)
    {
        var handle = store.Load(picture);
        return (handle.Width, handle.Height, store.TextureOf(handle).Mipmaps, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(store.ReadPixels(handle))));
    }

    private static (Type? Type, string? Message) Error(Action action)
    {
        try
        {
            action();
            return (null, null);
        }
        catch (Exception e)
        {
            return (e.GetType(), e.Message);
        }
    }
}
