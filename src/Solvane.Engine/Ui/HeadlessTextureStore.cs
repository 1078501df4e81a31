using System.Buffers.Binary;

namespace Solvane.Engine.Ui;

/// <summary>
/// Textures without a device: ids handed out in order, sizes read from the PNG header of a loaded file, render
/// textures remembered until released. Deterministic, for tests and batch runs.
/// </summary>
public sealed class HeadlessTextureStore : ITextureStore
{
    private readonly Dictionary<string, TextureHandle> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<RenderTexture> _live = [];
    private readonly HashSet<int> _copies = [];
    private readonly string _assetRoot;
    private int _nextId = 1;

    public HeadlessTextureStore(string assetRoot = "")
    {
        ArgumentNullException.ThrowIfNull(assetRoot);
        _assetRoot = assetRoot;
    }

    public IReadOnlyCollection<RenderTexture> LiveRenderTextures => _live;

    /// <summary>Ids of the copies made by <see cref="CopyToTexture"/> and not unloaded yet.</summary>
    public IReadOnlyCollection<int> LiveCopies => _copies;

    /// <summary>A texture of a given size that no file backs: pictures made by tests.</summary>
    public TextureHandle Create(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new TextureHandle(_nextId++, width, height);
    }

    public TextureHandle Load(string assetPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetPath);
        if (_loaded.TryGetValue(assetPath, out var known))
            return known;
        var path = Path.Combine(_assetRoot, assetPath);
        var (width, height) = ReadPngSize(path);
        var handle = new TextureHandle(_nextId++, width, height);
        _loaded.Add(assetPath, handle);
        return handle;
    }

    public RenderTexture CreateRenderTexture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var texture = new RenderTexture(name, new TextureHandle(_nextId++, width, height, IsRenderTarget: true));
        _live.Add(texture);
        return texture;
    }

    public void Release(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.IsReleased = true;
        _live.Remove(texture);
    }

    public TextureHandle CopyToTexture(RenderTexture source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsReleased || !_live.Contains(source))
            throw new InvalidOperationException($"Render texture '{source.Name}' was released or does not belong to this store.");
        var copy = new TextureHandle(_nextId++, source.Width, source.Height);
        _copies.Add(copy.Id);
        return copy;
    }

    /// <summary>Nothing is ever drawn without a device: every pixel is transparent black.</summary>
    public byte[] ReadPixels(RenderTexture source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsReleased || !_live.Contains(source))
            throw new InvalidOperationException($"Render texture '{source.Name}' was released or does not belong to this store.");
        return new byte[source.Width * source.Height * 4];
    }

    public void Unload(TextureHandle texture) => _copies.Remove(texture.Id);

    private static (int Width, int Height) ReadPngSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(path);
            stream.ReadExactly(header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Picture '{path}' cannot be read: {e.Message}", e);
        }

        // The signature, then the IHDR chunk whose first fields are the width and the height.
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"Picture '{path}' is not a PNG file.");
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"Picture '{path}' has no pixels.");
        return (width, height);
    }
}
