using System.Numerics;
using Raylib_cs;
using Solvane.Engine.Raylib.Fonts;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Color = Solvane.Engine.Platform.Color;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Draws a <see cref="DrawList"/> through raylib's batch. Everything goes out as textured quads (a triangle is a quad
/// with its last corner doubled; rounded boxes and shadows are 9-sliced pictures), so the batch never switches
/// primitive mode and only a texture change starts a new GL draw; <see cref="BatchOrder"/> groups each run between
/// clip changes by texture, so there are few. The UI's geometry comes in either winding, so the backend opens its
/// window with back-face culling off. Must run on the window's thread, inside a frame.
/// </summary>
public sealed class RaylibDrawListRenderer : IDrawListRenderer, IDisposable
{
    private readonly RaylibTextureStore _textures;
    private readonly FontAtlasCache _fonts;
    private readonly ShapeTextures _shapes = new();
    private readonly ClipStack _clips = new(0f, 0f);
    private readonly UiVertex[] _imageVertices = new UiVertex[ImageGeometry.MaxVertices];
    private readonly int[] _imageIndices = new int[ImageGeometry.MaxIndices];
    private readonly BatchOrder _batches = new();
    private UiRect[] _runBounds = new UiRect[256];
    private uint[] _runTextures = new uint[256];
    private FontAtlas?[] _runAtlases = new FontAtlas?[256];
    private ShapePicture[] _runShapes = new ShapePicture[256];
    private bool _scissorOn;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly WindowPass _pass;

    internal RaylibDrawListRenderer(RaylibTextureStore textures, FontAtlasCache fonts, WindowPass pass)
    {
        _textures = textures;
        _fonts = fonts;
        _pass = pass;
    }

    public RaylibTextureStore Textures => _textures;

    public FontAtlasCache Fonts => _fonts;

    public void Render(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        _fonts.BeginFrame();
        _shapes.BeginFrame();
        _clips.Reset(RL.GetScreenWidth(), RL.GetScreenHeight());
        var inTarget = false;
        var commands = drawList.Commands;
        try
        {
            var i = 0;
            while (i < commands.Length)
            {
                ref readonly var command = ref commands[i];
                if (!inTarget && command.Kind is not (DrawCommandKind.BeginTarget or DrawCommandKind.EndTarget))
                    _pass.Start();
                switch (command.Kind)
                {
                    case DrawCommandKind.PushClip:
                        SetScissor(_clips.Push(command.Bounds));
                        i++;
                        continue;
                    case DrawCommandKind.PopClip:
                        var current = _clips.Pop();
                        if (_clips.Depth == 0)
                            ClearScissor();
                        else
                            SetScissor(current);
                        i++;
                        continue;
                    case DrawCommandKind.BeginTarget:
                        inTarget = BeginTarget(command, inTarget);
                        i++;
                        continue;
                    case DrawCommandKind.EndTarget:
                        inTarget = EndTarget(inTarget);
                        i++;
                        continue;
                }

                // A run of drawing between clip and target changes may be regrouped by texture.
                var end = i + 1;
                while (end < commands.Length && !IsBarrier(commands[end].Kind))
                    end++;
                DrawRun(drawList, i, end);
                i = end;
            }
        }
        finally
        {
            // A list that ends inside a clip or a pass must not leave raylib drawing the next frame into it. What is
            // still batched goes to the driver at the end of the frame, with the swap.
            ClearScissor();
            if (inTarget)
                EndTarget(true);
        }
    }

    private static bool IsBarrier(DrawCommandKind kind) =>
        kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip or DrawCommandKind.BeginTarget or DrawCommandKind.EndTarget;

    /// <summary>Finds each command's texture (building atlases and shape pictures as needed), orders the run, draws it.</summary>
    private void DrawRun(DrawList drawList, int start, int end)
    {
        var count = end - start;
        EnsureRunCapacity(count);
        var commands = drawList.Commands;
        for (var k = 0; k < count; k++)
        {
            ref readonly var command = ref commands[start + k];
            _runBounds[k] = command.Bounds;
            _runAtlases[k] = null;
            switch (command.Kind)
            {
                case DrawCommandKind.Text:
                    var atlas = AtlasFor(command);
                    _runAtlases[k] = atlas;
                    _runTextures[k] = atlas?.Texture.Id ?? 0;
                    break;
                case DrawCommandKind.RoundedRect:
                case DrawCommandKind.Shadow:
                    _runShapes[k] = ShapeFor(command);
                    _runTextures[k] = _runShapes[k].Texture.Id;
                    break;
                default:
                    _runTextures[k] = TryTexture(command.Texture, out var id) ? id : 0;
                    break;
            }
        }

        var order = _batches.Order(_runBounds.AsSpan(0, count), _runTextures.AsSpan(0, count));
        foreach (var k in order)
        {
            if (_runTextures[k] == 0)
                continue;
            ref readonly var command = ref commands[start + k];
            switch (command.Kind)
            {
                case DrawCommandKind.Image:
                    DrawImage(command, _runTextures[k]);
                    break;
                case DrawCommandKind.SlicedImage:
                case DrawCommandKind.FilledImage:
                    if (ImageGeometry.Build(command, _imageVertices, _imageIndices, out var vertexCount, out var indexCount))
                        DrawMesh(command, _runTextures[k], _imageVertices.AsSpan(0, vertexCount), _imageIndices.AsSpan(0, indexCount));
                    break;
                case DrawCommandKind.Mesh:
                    DrawMesh(command, _runTextures[k], drawList.Vertices.Slice(command.First, command.Count), drawList.Indices.Slice(command.IndexFirst, command.IndexCount));
                    break;
                case DrawCommandKind.Text:
                    GlyphDrawing.DrawRun(_fonts, _runAtlases[k]!, command.Bold ? FontStyle.Bold : FontStyle.Regular, command.FontSize, command.Transform,
                        drawList.Glyphs.Slice(command.First, command.Count), command.Color);
                    break;
                case DrawCommandKind.RoundedRect:
                    DrawNineSlice(command.Transform, 0f, 0f, command.Width, command.Height, _runShapes[k], AveragePixelScale(command), command.Color);
                    break;
                case DrawCommandKind.Shadow:
                    var softness = command.Softness;
                    DrawNineSlice(command.Transform, -softness, -softness, command.Width + 2f * softness, command.Height + 2f * softness, _runShapes[k],
                        AveragePixelScale(command), command.Color);
                    break;
            }
        }
    }

    private FontAtlas? AtlasFor(in DrawCommand command)
    {
        if (command.Count == 0 || command.FontSize <= 0f)
            return null;
        var emPixels = command.FontSize * command.PixelScale.Y;
        return emPixels > 0f ? _fonts.Get(command.Bold ? FontStyle.Bold : FontStyle.Regular, emPixels) : null;
    }

    private ShapePicture ShapeFor(in DrawCommand command)
    {
        var scale = AveragePixelScale(command);
        var shorter = MathF.Min(command.Width, command.Height);
        var radius = Math.Clamp(command.Radius, 0f, shorter / 2f) * scale;
        var key = command.Kind == DrawCommandKind.Shadow ? ShapeKey.Shadow(radius, command.Softness * scale)
            : command.Thickness > 0f ? ShapeKey.Outline(radius, MathF.Min(command.Thickness, shorter / 2f) * scale)
            : ShapeKey.Fill(radius);
        return _shapes.Get(key);
    }

    private void EnsureRunCapacity(int count)
    {
        if (count <= _runBounds.Length)
            return;
        var size = Math.Max(count, _runBounds.Length * 2);
        Array.Resize(ref _runBounds, size);
        Array.Resize(ref _runTextures, size);
        Array.Resize(ref _runAtlases, size);
        Array.Resize(ref _runShapes, size);
    }

    private bool BeginTarget(in DrawCommand command, bool inTarget)
    {
        if (inTarget)
            EndTarget(true);
        if (!_textures.TryGetTarget(command.Texture, out var target))
            return false;
        ClearScissor();
        RL.BeginTextureMode(target);
        RL.ClearBackground(ToRaylib(command.Color));

        // Plain alpha blending multiplies a texture's own alpha by the source alpha again: a half-transparent
        // stroke over an opaque face would leave the face partly see-through. Coverage adds up properly when alpha
        // blends on its own, which leaves premultiplied colour in the texture.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        _clips.Reset(target.Texture.Width, target.Texture.Height);
        return true;
    }

    private bool EndTarget(bool inTarget)
    {
        ClearScissor();
        if (inTarget)
        {
            RL.EndBlendMode();
            RL.EndTextureMode();
        }

        _clips.Reset(RL.GetScreenWidth(), RL.GetScreenHeight());
        return false;
    }

    private void SetScissor(UiRect clip)
    {
        var (x, y, width, height) = ClipStack.ToPixels(clip);
        RL.BeginScissorMode(x, y, width, height);
        _scissorOn = true;
    }

    private void ClearScissor()
    {
        if (!_scissorOn)
            return;
        RL.EndScissorMode();
        _scissorOn = false;
    }

    private static void DrawImage(in DrawCommand command, uint textureId)
    {
        var uv = SampleRect(command.Texture, command.Uv);
        ref readonly var m = ref command.Transform;
        var w = command.Width;
        var h = command.Height;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        RlglVertices.Color(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        Corner(m, 0f, 0f, uv.X, uv.Y);
        Corner(m, 0f, h, uv.X, uv.YMax);
        Corner(m, w, h, uv.XMax, uv.YMax);
        Corner(m, w, 0f, uv.XMax, uv.Y);
        Rlgl.End();
    }

    private static void DrawMesh(in DrawCommand command, uint textureId, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        var flip = command.Texture.IsRenderTarget;
        ref readonly var m = ref command.Transform;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = indices[i];
            var b = indices[i + 1];
            var c = indices[i + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)c >= (uint)vertices.Length)
                continue;
            MeshVertex(m, vertices[a], flip);
            MeshVertex(m, vertices[b], flip);
            MeshVertex(m, vertices[c], flip);
            MeshVertex(m, vertices[c], flip);
        }

        Rlgl.End();
    }

    /// <summary>
    /// A shape picture over a local box: its corners keep their pixel size, its edges and middle stretch. A box
    /// smaller than two corners shows each corner cut to the half it has room for.
    /// </summary>
    private static void DrawNineSlice(in Matrix3x2 m, float x, float y, float width, float height, ShapePicture picture, float pixelScale, Color color)
    {
        if (width <= 0f || height <= 0f)
            return;
        var border = picture.Border / pixelScale;
        var bx = MathF.Min(border, width / 2f);
        var by = MathF.Min(border, height / 2f);
        float size = picture.Size;
        var cornerU = MathF.Min(bx * pixelScale, picture.Border) / size;
        var cornerV = MathF.Min(by * pixelScale, picture.Border) / size;
        Span<float> xs = [x, x + bx, x + width - bx, x + width];
        Span<float> ys = [y, y + by, y + height - by, y + height];
        Span<float> us = [0f, cornerU, 1f - cornerU, 1f];
        Span<float> vs = [0f, cornerV, 1f - cornerV, 1f];

        // The middle strip samples the picture's one middle texel row and column: a box bigger than the picture stretches them.
        if (width > 2f * border)
        {
            us[1] = picture.Border / size;
            us[2] = (picture.Border + 1) / size;
        }

        if (height > 2f * border)
        {
            vs[1] = picture.Border / size;
            vs[2] = (picture.Border + 1) / size;
        }

        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        RlglVertices.Color(color.R, color.G, color.B, color.A);
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row])
                continue;
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column])
                    continue;
                Corner(m, xs[column], ys[row], us[column], vs[row]);
                Corner(m, xs[column], ys[row + 1], us[column], vs[row + 1]);
                Corner(m, xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1]);
                Corner(m, xs[column + 1], ys[row], us[column + 1], vs[row]);
            }
        }

        Rlgl.End();
    }

    /// <summary>The GL texture to sample: white for plain colour, none for a released or unknown one.</summary>
    private bool TryTexture(TextureHandle handle, out uint textureId)
    {
        if (handle.IsNone)
        {
            textureId = Rlgl.GetTextureIdDefault();
            return true;
        }

        textureId = _textures.TextureOf(handle).Id;
        return textureId != 0;
    }

    /// <summary>Render textures are stored bottom row first, so their pictures are sampled upside down.</summary>
    private static UiRect SampleRect(TextureHandle handle, UiRect uv) =>
        handle.IsRenderTarget ? new UiRect(uv.X, 1f - uv.Y, uv.Width, -uv.Height) : uv;

    private static float AveragePixelScale(in DrawCommand command)
    {
        var scale = command.PixelScale;
        var average = (scale.X + scale.Y) / 2f;
        return average > 0f ? average : 1f;
    }

    internal static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        RlglVertices.TexCoord(u, v);
        RlglVertices.Vertex(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
    }

    private static void MeshVertex(in Matrix3x2 m, in UiVertex vertex, bool flip)
    {
        var p = vertex.Position;
        RlglVertices.Color(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        RlglVertices.TexCoord(vertex.Uv.X, flip ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        RlglVertices.Vertex(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32);
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);

    public void Dispose() => _shapes.Dispose();
}
