using Raylib_cs;
using Solvane.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Textures on the GPU behind the draw list's handles: pictures from PNG files under the assets folder (with mipmaps,
/// so icons shown small stay smooth) and render textures for cameras. Needs the window's GL context. Render textures
/// hold premultiplied colour (see <see cref="RaylibDrawListRenderer"/>); what is read back or copied out of them is
/// straight colour again, like every other picture.
/// </summary>
public sealed class RaylibTextureStore : ITextureStore, IDisposable
{
    private readonly string _assetRoot;
    private readonly Dictionary<string, TextureHandle> _loaded = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = [default];
    private readonly Dictionary<int, RenderTexture2D> _targets = new();
    private readonly HashSet<int> _copies = [];
    private readonly Dictionary<string, Task<Raylib_cs.Image>> _decoding = new(StringComparer.Ordinal);

    public RaylibTextureStore(string assetRoot)
    {
        ArgumentNullException.ThrowIfNull(assetRoot);
        _assetRoot = assetRoot;
    }

    public TextureHandle Load(string assetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        if (_loaded.TryGetValue(assetPath, out var known))
            return known;

        // A picture being decoded ahead is waited for; its failure is this call's, as a decode made now would fail.
        var image = _decoding.Remove(assetPath, out var decoding) ? decoding.GetAwaiter().GetResult() : Decode(assetPath, PathOf(assetPath));
        Texture2D texture;
        try
        {
            texture = RL.LoadTextureFromImage(image);
        }
        finally
        {
            RL.UnloadImage(image);
        }

        if (texture.Id == 0)
            throw new InvalidOperationException($"Picture '{assetPath}' could not be uploaded; is this the window's thread?");
        RL.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);

        var handle = Add(texture, isRenderTarget: false);
        _loaded.Add(assetPath, handle);
        return handle;
    }

    /// <summary>
    /// Starts reading and decoding the pictures, mipmap levels and all, on worker threads: none of that touches GL, so
    /// the window's thread goes on meanwhile and only uploads each in its <see cref="Load"/>.
    /// </summary>
    public void Prefetch(IEnumerable<string> assetPaths)
    {
        ArgumentNullException.ThrowIfNull(assetPaths);
        foreach (var assetPath in assetPaths)
        {
            if (string.IsNullOrEmpty(assetPath) || _loaded.ContainsKey(assetPath) || _decoding.ContainsKey(assetPath))
                continue;
            var path = PathOf(assetPath);
            _decoding.Add(assetPath, Task.Run(() => Decode(assetPath, path)));
        }
    }

    private string PathOf(string assetPath) => Path.GetFullPath(Path.Combine(_assetRoot, assetPath));

    /// <summary>The picture as RGBA with its mipmap levels, in raylib's memory: the caller unloads it.</summary>
    private static Raylib_cs.Image Decode(string assetPath, string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Picture '{assetPath}' is missing (looked for '{path}').", path);

        // Read by us, so the path may hold any characters; raylib only decodes the bytes.
        var bytes = File.ReadAllBytes(path);
        var image = RL.LoadImageFromMemory(".png", bytes);
        if (image.Width <= 0 || image.Height <= 0)
            throw new InvalidDataException($"Picture '{assetPath}' is not a PNG file raylib can decode.");
        try
        {
            AddMipmaps(ref image);
            return image;
        }
        catch
        {
            RL.UnloadImage(image);
            throw;
        }
    }

    /// <summary>
    /// Converts a decoded picture to RGBA in place and grows its buffer to hold every mipmap level after it (made on
    /// the CPU, see <see cref="MipChain"/>), ready to upload.
    /// </summary>
    private static unsafe void AddMipmaps(ref Raylib_cs.Image image)
    {
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = MipChain.ByteCount(image.Width, image.Height);
        var levels = RL.MemRealloc(image.Data, (uint)bytes);
        if (levels == null)
            throw new OutOfMemoryException($"No memory for the mipmap levels of a {image.Width}x{image.Height} picture.");
        image.Data = levels;
        MipChain.FillLevels(new Span<byte>(levels, (int)bytes), image.Width, image.Height);
        image.Mipmaps = MipChain.LevelCount(image.Width, image.Height);
    }

    public RenderTexture CreateRenderTexture(string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var target = RL.LoadRenderTexture(width, height);
        if (target.Id == 0 || target.Texture.Id == 0)
            throw new InvalidOperationException($"Render texture '{name}' ({width}x{height}) could not be made; is this the window's thread?");
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        var handle = Add(target.Texture, isRenderTarget: true);
        _targets.Add(handle.Id, target);
        return new RenderTexture(name, handle);
    }

    public void Release(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!_targets.Remove(texture.Texture.Id, out var target))
            return;
        texture.IsReleased = true;
        RL.UnloadRenderTexture(target);
        _textures[texture.Texture.Id] = default;
    }

    public TextureHandle CopyToTexture(RenderTexture source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_targets.TryGetValue(source.Texture.Id, out var target))
            throw new InvalidOperationException($"Render texture '{source.Name}' was released or does not belong to this renderer.");

        var image = RL.LoadImageFromTexture(target.Texture);
        Texture2D texture;
        try
        {
            // GL keeps render textures bottom row first; the copy is an ordinary picture, top row first.
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            unsafe
            {
                Unpremultiply(new Span<byte>(image.Data, image.Width * image.Height * 4));
            }

            texture = RL.LoadTextureFromImage(image);
        }
        finally
        {
            RL.UnloadImage(image);
        }

        if (texture.Id == 0)
            throw new InvalidOperationException($"The copy of render texture '{source.Name}' could not be uploaded; is this the window's thread?");
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        var handle = Add(texture, isRenderTarget: false);
        _copies.Add(handle.Id);
        return handle;
    }

    public void Unload(TextureHandle texture)
    {
        if (!_copies.Remove(texture.Id))
            return;
        RL.UnloadTexture(_textures[texture.Id]);
        _textures[texture.Id] = default;
    }

    /// <summary>The pixels of an ordinary texture (a loaded picture or a copy) as straight RGBA, rows top to bottom.</summary>
    public byte[] ReadPixels(TextureHandle texture)
    {
        var gpu = TextureOf(texture);
        if (gpu.Id == 0 || texture.IsRenderTarget)
            throw new InvalidOperationException($"Texture {texture.Id} is not a live ordinary texture of this renderer.");
        return Pixels(gpu, fromTarget: false);
    }

    /// <summary>Turns premultiplied colour into straight colour in place; fully transparent pixels become transparent black.</summary>
    internal static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }

            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + a / 2) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + a / 2) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + a / 2) / a);
        }
    }

    private static byte[] Pixels(Texture2D texture, bool fromTarget)
    {
        var flip = fromTarget;
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            if (flip)
                RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            }

            if (fromTarget)
                Unpremultiply(pixels);

            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>The GPU texture behind a handle; id 0 when there is none (never loaded, or released).</summary>
    public Texture2D TextureOf(TextureHandle handle) =>
        handle.Id > 0 && handle.Id < _textures.Count ? _textures[handle.Id] : default;

    /// <summary>The render target behind a render texture's handle, if it is still alive.</summary>
    public bool TryGetTarget(TextureHandle handle, out RenderTexture2D target) => _targets.TryGetValue(handle.Id, out target);

    /// <summary>
    /// The pixels of a render texture as straight RGBA, rows top to bottom. GL stores render textures bottom row
    /// first; this flips them, so row 0 is the top of the picture as it was drawn.
    /// </summary>
    public byte[] ReadPixels(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!_targets.TryGetValue(texture.Texture.Id, out var target))
            throw new InvalidOperationException($"Render texture '{texture.Name}' was released or does not belong to this renderer.");

        return Pixels(target.Texture, fromTarget: true);
    }

    public void Dispose()
    {
        // Pictures decoded ahead but never loaded: their memory goes, and so does any failure no Load came to meet.
        foreach (var decoding in _decoding.Values)
        {
            ((IAsyncResult)decoding).AsyncWaitHandle.WaitOne();
            if (decoding.IsCompletedSuccessfully)
                RL.UnloadImage(decoding.Result);
        }

        _decoding.Clear();
        foreach (var target in _targets.Values)
            RL.UnloadRenderTexture(target);
        foreach (var (_, handle) in _loaded)
            RL.UnloadTexture(_textures[handle.Id]);
        foreach (var id in _copies)
            RL.UnloadTexture(_textures[id]);
        _copies.Clear();
        _targets.Clear();
        _loaded.Clear();
        _textures.Clear();
        _textures.Add(default);
    }

    private TextureHandle Add(Texture2D texture, bool isRenderTarget)
    {
        _textures.Add(texture);
        return new TextureHandle(_textures.Count - 1, texture.Width, texture.Height, isRenderTarget);
    }
}
