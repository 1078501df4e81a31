namespace Solvane.Engine.Ui;

/// <summary>
/// Render textures lent out for one drawing and given back (portraits, pictures made on demand), so making one
/// picture after another reuses the same few textures instead of making and freeing one each time.
/// </summary>
public sealed class RenderTexturePool : IDisposable
{
    private readonly ITextureStore _textures;
    private readonly List<RenderTexture> _free = [];
    private readonly HashSet<RenderTexture> _lent = [];
    private int _made;

    public RenderTexturePool(ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(textures);
        _textures = textures;
    }

    public int FreeCount => _free.Count;

    public int LentCount => _lent.Count;

    /// <summary>A render texture of that size, free or newly made; give it back with <see cref="Return"/>.</summary>
    public RenderTexture Get(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var index = _free.FindIndex(t => t.Width == width && t.Height == height);
        RenderTexture texture;
        if (index >= 0)
        {
            texture = _free[index];
            _free.RemoveAt(index);
        }
        else
        {
            texture = _textures.CreateRenderTexture($"Temporary {++_made} ({width}x{height})", width, height);
        }

        _lent.Add(texture);
        return texture;
    }

    /// <summary>Takes a lent texture back; one the pool did not lend is refused.</summary>
    public void Return(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!_lent.Remove(texture))
            throw new InvalidOperationException($"Render texture '{texture.Name}' was not lent by this pool.");
        if (!texture.IsReleased)
            _free.Add(texture);
    }

    public void Dispose()
    {
        foreach (var texture in _free.Concat(_lent))
            _textures.Release(texture);
        _free.Clear();
        _lent.Clear();
    }
}
