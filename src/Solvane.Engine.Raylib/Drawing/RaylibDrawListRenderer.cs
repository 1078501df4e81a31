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
/// with its last corner doubled), so the batch never switches primitive mode and each texture change is the only
/// thing that starts a new GL draw. Back-face culling is off while the list is drawn: the UI's geometry comes in
/// either winding. Must run on the window's thread, inside a frame.
/// </summary>
public sealed class RaylibDrawListRenderer : IDrawListRenderer
{
    private readonly RaylibTextureStore _textures;
    private readonly FontAtlasCache _fonts;
    private readonly ShapeMesh _shape = new();
    private readonly ClipStack _clips = new(0f, 0f);
    private readonly UiVertex[] _imageVertices = new UiVertex[ImageGeometry.MaxVertices];
    private readonly int[] _imageIndices = new int[ImageGeometry.MaxIndices];
    private bool _scissorOn;

    public RaylibDrawListRenderer(RaylibTextureStore textures, FontAtlasCache fonts)
    {
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(fonts);
        _textures = textures;
        _fonts = fonts;
    }

    public RaylibTextureStore Textures => _textures;

    public FontAtlasCache Fonts => _fonts;

    public void Render(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        _fonts.BeginFrame();
        _clips.Reset(RL.GetScreenWidth(), RL.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var inTarget = false;
        try
        {
            foreach (ref readonly var command in drawList.Commands)
            {
                switch (command.Kind)
                {
                    case DrawCommandKind.Image:
                        DrawImage(command);
                        break;
                    case DrawCommandKind.SlicedImage:
                    case DrawCommandKind.FilledImage:
                        DrawImageGeometry(command);
                        break;
                    case DrawCommandKind.Mesh:
                        DrawMesh(command, drawList.Vertices.Slice(command.First, command.Count), drawList.Indices.Slice(command.IndexFirst, command.IndexCount));
                        break;
                    case DrawCommandKind.Text:
                        DrawText(command, drawList.Glyphs.Slice(command.First, command.Count));
                        break;
                    case DrawCommandKind.RoundedRect:
                        DrawRoundedRect(command);
                        break;
                    case DrawCommandKind.Shadow:
                        DrawShadow(command);
                        break;
                    case DrawCommandKind.PushClip:
                        SetScissor(_clips.Push(command.Bounds));
                        break;
                    case DrawCommandKind.PopClip:
                        var current = _clips.Pop();
                        if (_clips.Depth == 0)
                            ClearScissor();
                        else
                            SetScissor(current);
                        break;
                    case DrawCommandKind.BeginTarget:
                        inTarget = BeginTarget(command, inTarget);
                        break;
                    case DrawCommandKind.EndTarget:
                        inTarget = EndTarget(inTarget);
                        break;
                }
            }
        }
        finally
        {
            // A list that ends inside a clip or a pass must not leave raylib drawing the next frame into it.
            ClearScissor();
            if (inTarget)
                EndTarget(true);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private bool BeginTarget(in DrawCommand command, bool inTarget)
    {
        if (inTarget)
            EndTarget(true);
        if (!_textures.TryGetTarget(command.Texture, out var target))
            return false;
        ClearScissor();
        RL.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        RL.ClearBackground(ToRaylib(command.Color));
        _clips.Reset(target.Texture.Width, target.Texture.Height);
        return true;
    }

    private bool EndTarget(bool inTarget)
    {
        ClearScissor();
        if (inTarget)
            RL.EndTextureMode();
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

    private void DrawImage(in DrawCommand command)
    {
        if (!TryTexture(command.Texture, out var textureId))
            return;
        var uv = SampleRect(command.Texture, command.Uv);
        ref readonly var m = ref command.Transform;
        var w = command.Width;
        var h = command.Height;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(command.Color.R, command.Color.G, command.Color.B, command.Color.A);
        Corner(m, 0f, 0f, uv.X, uv.Y);
        Corner(m, 0f, h, uv.X, uv.YMax);
        Corner(m, w, h, uv.XMax, uv.YMax);
        Corner(m, w, 0f, uv.XMax, uv.Y);
        Rlgl.End();
    }

    private void DrawImageGeometry(in DrawCommand command)
    {
        if (!ImageGeometry.Build(command, _imageVertices, _imageIndices, out var vertexCount, out var indexCount))
            return;
        DrawMesh(command, _imageVertices.AsSpan(0, vertexCount), _imageIndices.AsSpan(0, indexCount));
    }

    private void DrawMesh(in DrawCommand command, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (!TryTexture(command.Texture, out var textureId))
            return;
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

    private void DrawRoundedRect(in DrawCommand command)
    {
        var scale = AveragePixelScale(command);
        var segments = ShapeMesh.CornerSegments(command.Radius * scale);
        if (command.Thickness > 0f)
            _shape.RoundedOutline(command.Width, command.Height, command.Radius, command.Thickness, 1f / scale, segments, command.Color);
        else
            _shape.RoundedRect(command.Width, command.Height, command.Radius, 1f / scale, segments, command.Color);
        DrawShape(command.Transform);
    }

    private void DrawShadow(in DrawCommand command)
    {
        var scale = AveragePixelScale(command);
        var segments = ShapeMesh.CornerSegments((command.Radius + command.Softness) * scale);
        _shape.Shadow(command.Width, command.Height, command.Radius, command.Softness, segments, command.Color);
        DrawShape(command.Transform);
    }

    private void DrawShape(in Matrix3x2 transform)
    {
        var positions = _shape.Positions;
        var colors = _shape.Colors;
        var indices = _shape.Indices;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            ShapeVertex(transform, positions[indices[i]], colors[indices[i]]);
            ShapeVertex(transform, positions[indices[i + 1]], colors[indices[i + 1]]);
            ShapeVertex(transform, positions[indices[i + 2]], colors[indices[i + 2]]);
            ShapeVertex(transform, positions[indices[i + 2]], colors[indices[i + 2]]);
        }

        Rlgl.End();
    }

    private void DrawText(in DrawCommand command, ReadOnlySpan<DrawGlyph> glyphs)
    {
        if (glyphs.Length == 0 || command.FontSize <= 0f)
            return;
        var style = command.Bold ? FontStyle.Bold : FontStyle.Regular;
        var face = _fonts.Family.Face(style);
        var pixelScale = command.PixelScale;
        var emPixels = command.FontSize * pixelScale.Y;
        var atlas = _fonts.Get(style, emPixels);

        // 1 when the atlas was made for this size; otherwise it is a stand-in, stretched until the right one exists.
        var stretch = emPixels / atlas.EmPixels;
        var ascent = face.AscentPerEm * command.FontSize;
        ref readonly var m = ref command.Transform;
        var axisAligned = command.IsAxisAligned && m.M11 > 0f && m.M22 > 0f;
        var color = command.Color;
        float texelU = 1f / atlas.TextureWidth;
        float texelV = 1f / atlas.TextureHeight;

        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var glyph in glyphs)
        {
            var codePoint = glyph.Codepoint;
            if (codePoint is ' ' or '\t' or '\n' or 0xA0)
                continue;
            if (!atlas.TryGet(codePoint, out var g, out var isFallback))
                continue;
            if (isFallback)
                _fonts.Require(codePoint);

            var u0 = g.SourceX * texelU;
            var v0 = g.SourceY * texelV;
            var u1 = (g.SourceX + g.Width) * texelU;
            var v1 = (g.SourceY + g.Height) * texelV;
            if (axisAligned)
            {
                // The pen snaps to whole pixels so the atlas's pixels land on the screen's, one to one.
                var pen = Vector2.Transform(new Vector2(glyph.X, glyph.Y + ascent), m);
                var x0 = MathF.Round(pen.X) + g.Left * stretch;
                var y0 = MathF.Round(pen.Y) + g.Top * stretch;
                var x1 = x0 + g.Width * stretch;
                var y1 = y0 + g.Height * stretch;
                Rlgl.TexCoord2f(u0, v0);
                Rlgl.Vertex2f(x0, y0);
                Rlgl.TexCoord2f(u0, v1);
                Rlgl.Vertex2f(x0, y1);
                Rlgl.TexCoord2f(u1, v1);
                Rlgl.Vertex2f(x1, y1);
                Rlgl.TexCoord2f(u1, v0);
                Rlgl.Vertex2f(x1, y0);
            }
            else
            {
                // Rotated or mirrored text: the glyph's box in local units, mapped corner by corner.
                var unitX = stretch / pixelScale.X;
                var unitY = stretch / pixelScale.Y;
                var lx0 = glyph.X + g.Left * unitX;
                var ly0 = glyph.Y + ascent + g.Top * unitY;
                var lx1 = lx0 + g.Width * unitX;
                var ly1 = ly0 + g.Height * unitY;
                Corner(m, lx0, ly0, u0, v0);
                Corner(m, lx0, ly1, u0, v1);
                Corner(m, lx1, ly1, u1, v1);
                Corner(m, lx1, ly0, u1, v0);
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

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
    }

    private static void MeshVertex(in Matrix3x2 m, in UiVertex vertex, bool flip)
    {
        var p = vertex.Position;
        Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
        Rlgl.TexCoord2f(vertex.Uv.X, flip ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32);
    }

    private static void ShapeVertex(in Matrix3x2 m, Vector2 p, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(p.X * m.M11 + p.Y * m.M21 + m.M31, p.X * m.M12 + p.Y * m.M22 + m.M32);
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
