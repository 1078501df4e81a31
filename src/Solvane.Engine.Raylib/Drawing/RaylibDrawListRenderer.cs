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

    private void DrawText(in DrawCommand command, ReadOnlySpan<DrawGlyph> glyphs) =>
        GlyphDrawing.DrawRun(_fonts, command.Bold ? FontStyle.Bold : FontStyle.Regular, command.FontSize, command.Transform, glyphs, command.Color);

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
