using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// Everything the UI (and the cameras of the world layer) wants drawn in one frame, in drawing order: back to front.
/// The toolkit rebuilds it in the draw phase; a renderer walks <see cref="Commands"/> once and draws each entry.
/// <para>
/// <b>Order.</b> Render-texture passes come first, each between <see cref="DrawCommandKind.BeginTarget"/> and
/// <see cref="DrawCommandKind.EndTarget"/> (a camera drawing its layers into its texture); everything outside such a
/// pair goes to the window, canvases in sorting order and then hierarchy order, so a raw image later in the list can
/// show a texture drawn earlier in the same frame.
/// </para>
/// <para>
/// <b>Space.</b> Target pixels: the window's (or the render texture's) pixels, origin at the top left, y down. Each
/// command carries a local box and a matrix into that space (see <see cref="DrawCommand"/>); <see cref="DrawCommand.Bounds"/>
/// is its axis-aligned footprint.
/// </para>
/// <para>
/// <b>Clipping.</b> <see cref="DrawCommandKind.PushClip"/> and <see cref="DrawCommandKind.PopClip"/> nest; each
/// carries the clip that is in force from then on, already intersected, so a renderer whose scissor replaces rather
/// than intersects can set it as given. Commands wholly outside the current clip are culled here and never reach the
/// renderer.
/// </para>
/// <para>
/// <b>Colour.</b> Colours are final: the tint of the graphic with the alpha of its canvas groups multiplied in.
/// Blending is ordinary alpha blending (non-premultiplied).
/// </para>
/// <para>
/// <b>Memory.</b> Commands, vertices, indices and glyphs live in arrays that grow and are reused, so building the same
/// frame again allocates nothing. Spans handed out are valid until the next <see cref="Clear"/>.
/// </para>
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private UiVertex[] _vertices = new UiVertex[256];
    private int[] _indices = new int[384];
    private DrawGlyph[] _glyphs = new DrawGlyph[1024];
    private UiRect[] _clipStack = new UiRect[16];
    private int _commandCount;
    private int _vertexCount;
    private int _indexCount;
    private int _glyphCount;
    private int _clipDepth;
    private UiRect _fullTarget;
    private UiRect _windowRect;
    private bool _inTarget;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<DrawGlyph> Glyphs => _glyphs.AsSpan(0, _glyphCount);

    public int Count => _commandCount;

    /// <summary>Commands that were culled since the last <see cref="Clear"/> (outside their clip or target).</summary>
    public int CulledCount { get; private set; }

    /// <summary>The clip in force now, in target pixels; the whole target when nothing clips.</summary>
    public UiRect CurrentClip => _clipDepth > 0 ? _clipStack[_clipDepth - 1] : _fullTarget;

    public int ClipDepth => _clipDepth;

    /// <summary>Empties the list for a new frame; the window's size bounds culling of everything outside a target pass.</summary>
    public void Clear(float windowWidth, float windowHeight)
    {
        _commandCount = 0;
        _vertexCount = 0;
        _indexCount = 0;
        _glyphCount = 0;
        _clipDepth = 0;
        _inTarget = false;
        CulledCount = 0;
        _windowRect = new UiRect(0f, 0f, windowWidth, windowHeight);
        _fullTarget = _windowRect;
    }

    /// <summary>Whether a box mapped by <paramref name="transform"/> would survive culling; lets callers skip work.</summary>
    public bool IsVisible(in Matrix3x2 transform, float width, float height) =>
        UiRect.Around(transform, width, height).Overlaps(CurrentClip);

    public bool AddImage(in Matrix3x2 transform, float width, float height, TextureHandle texture, UiRect uv, Color color)
    {
        ref var c = ref Begin(DrawCommandKind.Image, transform, width, height, color, out var visible);
        if (!visible)
            return false;
        c.Texture = texture;
        c.Uv = uv;
        return true;
    }

    public bool AddSlicedImage(in Matrix3x2 transform, float width, float height, TextureHandle texture, UiRect uv, Color color, SpriteBorder border, float borderScale)
    {
        ref var c = ref Begin(DrawCommandKind.SlicedImage, transform, width, height, color, out var visible);
        if (!visible)
            return false;
        c.Texture = texture;
        c.Uv = uv;
        c.Border = border;
        c.BorderScale = borderScale;
        return true;
    }

    public bool AddFilledImage(in Matrix3x2 transform, float width, float height, TextureHandle texture, UiRect uv, Color color, ImageFillMethod method, ImageFillOrigin origin, float amount, bool clockwise)
    {
        ref var c = ref Begin(DrawCommandKind.FilledImage, transform, width, height, color, out var visible);
        if (!visible)
            return false;
        c.Texture = texture;
        c.Uv = uv;
        c.FillMethod = method;
        c.FillOrigin = origin;
        c.FillAmount = Math.Clamp(amount, 0f, 1f);
        c.FillClockwise = clockwise;
        return true;
    }

    /// <summary>Adds triangles; the indices are relative to the first of <paramref name="vertices"/>.</summary>
    public bool AddMesh(in Matrix3x2 transform, float width, float height, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, TextureHandle texture = default)
    {
        if (vertices.Length == 0 || indices.Length == 0)
            return false;
        ref var c = ref Begin(DrawCommandKind.Mesh, transform, width, height, new Color(255, 255, 255), out var visible);
        if (!visible)
            return false;
        c.Texture = texture;
        c.First = _vertexCount;
        c.Count = vertices.Length;
        c.IndexFirst = _indexCount;
        c.IndexCount = indices.Length;
        EnsureCapacity(ref _vertices, _vertexCount + vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        _vertexCount += vertices.Length;
        EnsureCapacity(ref _indices, _indexCount + indices.Length);
        indices.CopyTo(_indices.AsSpan(_indexCount));
        _indexCount += indices.Length;
        return true;
    }

    /// <summary>Starts a text run; add its characters with <see cref="AddGlyph"/> right after.</summary>
    public bool BeginText(in Matrix3x2 transform, float width, float height, FontHandle font, float fontSize, bool bold, Color color)
    {
        ref var c = ref Begin(DrawCommandKind.Text, transform, width, height, color, out var visible);
        if (!visible)
            return false;
        c.Font = font;
        c.FontSize = fontSize;
        c.Bold = bold;
        c.First = _glyphCount;
        c.Count = 0;
        return true;
    }

    /// <summary>Appends a character to the text run added last.</summary>
    public void AddGlyph(int codepoint, float x, float y)
    {
        if (_commandCount == 0 || _commands[_commandCount - 1].Kind != DrawCommandKind.Text)
            throw new InvalidOperationException("AddGlyph needs a text run begun by BeginText just before.");
        EnsureCapacity(ref _glyphs, _glyphCount + 1);
        _glyphs[_glyphCount++] = new DrawGlyph(codepoint, x, y);
        _commands[_commandCount - 1].Count++;
    }

    public bool AddRoundedRect(in Matrix3x2 transform, float width, float height, float radius, Color color, float thickness = 0f)
    {
        ref var c = ref Begin(DrawCommandKind.RoundedRect, transform, width, height, color, out var visible);
        if (!visible)
            return false;
        c.Radius = MathF.Max(0f, radius);
        c.Thickness = MathF.Max(0f, thickness);
        return true;
    }

    public bool AddShadow(in Matrix3x2 transform, float width, float height, float radius, float softness, Color color)
    {
        // The shadow reaches beyond its box by its softness; cull against that reach.
        var reach = Matrix3x2.CreateTranslation(-softness, -softness) * transform;
        if (!UiRect.Around(reach, width + 2f * softness, height + 2f * softness).Overlaps(CurrentClip))
        {
            CulledCount++;
            return false;
        }

        ref var c = ref Append(DrawCommandKind.Shadow);
        c.Transform = transform;
        c.Width = width;
        c.Height = height;
        c.Bounds = UiRect.Around(reach, width + 2f * softness, height + 2f * softness);
        c.Color = color;
        c.Radius = MathF.Max(0f, radius);
        c.Softness = MathF.Max(0f, softness);
        return true;
    }

    /// <summary>Clips what follows to <paramref name="clip"/> (target pixels) within the clip already in force.</summary>
    public void PushClip(UiRect clip)
    {
        var effective = CurrentClip.Intersect(clip);
        EnsureCapacity(ref _clipStack, _clipDepth + 1);
        _clipStack[_clipDepth++] = effective;
        ref var c = ref Append(DrawCommandKind.PushClip);
        c.Bounds = effective;
        c.Count = _clipDepth;
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clipDepth--;
        ref var c = ref Append(DrawCommandKind.PopClip);
        c.Bounds = CurrentClip;
        c.Count = _clipDepth;
    }

    /// <summary>Starts a pass into a render texture, cleared with <paramref name="clearColor"/>.</summary>
    public void BeginTarget(TextureHandle target, Color clearColor)
    {
        if (_inTarget)
            throw new InvalidOperationException("Render-texture passes do not nest.");
        if (_clipDepth != 0)
            throw new InvalidOperationException("A render-texture pass cannot start inside a clip.");
        _inTarget = true;
        _fullTarget = new UiRect(0f, 0f, target.Width, target.Height);
        ref var c = ref Append(DrawCommandKind.BeginTarget);
        c.Texture = target;
        c.Color = clearColor;
        c.Bounds = _fullTarget;
    }

    public void EndTarget()
    {
        if (!_inTarget)
            throw new InvalidOperationException("EndTarget without BeginTarget.");
        while (_clipDepth > 0)
            PopClip();
        _inTarget = false;
        _fullTarget = _windowRect;
        Append(DrawCommandKind.EndTarget).Bounds = _fullTarget;
    }

    private ref DrawCommand Begin(DrawCommandKind kind, in Matrix3x2 transform, float width, float height, Color color, out bool visible)
    {
        var bounds = UiRect.Around(transform, width, height);
        if (!bounds.Overlaps(CurrentClip) || color.A == 0 && kind != DrawCommandKind.Mesh)
        {
            CulledCount++;
            visible = false;
            return ref _commands[0];
        }

        visible = true;
        ref var c = ref Append(kind);
        c.Transform = transform;
        c.Width = width;
        c.Height = height;
        c.Bounds = bounds;
        c.Color = color;
        return ref c;
    }

    private ref DrawCommand Append(DrawCommandKind kind)
    {
        EnsureCapacity(ref _commands, _commandCount + 1);
        ref var c = ref _commands[_commandCount++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    private static void EnsureCapacity<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length)
            return;
        var size = array.Length * 2;
        while (size < needed)
            size *= 2;
        Array.Resize(ref array, size);
    }
}
