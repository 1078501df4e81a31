using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// Turns sliced and filled image commands into triangles in the command's local box, so every renderer cuts them the
/// same way. Vertices carry the command's colour and texture coordinates inside its <see cref="DrawCommand.Uv"/>.
/// </summary>
public static class ImageGeometry
{
    /// <summary>Room that any command needs: a 9-slice is 16 vertices and 54 indices.</summary>
    public const int MaxVertices = 16;

    public const int MaxIndices = 54;

    /// <summary>Writes the geometry of an image command of any kind; returns false when it covers nothing.</summary>
    public static bool Build(in DrawCommand command, Span<UiVertex> vertices, Span<int> indices, out int vertexCount, out int indexCount) =>
        command.Kind switch
        {
            DrawCommandKind.SlicedImage => Sliced(command, vertices, indices, out vertexCount, out indexCount),
            DrawCommandKind.FilledImage => Filled(command, vertices, indices, out vertexCount, out indexCount),
            _ => Quad(command, 0f, 0f, command.Width, command.Height, vertices, indices, out vertexCount, out indexCount),
        };

    public static bool Sliced(in DrawCommand command, Span<UiVertex> vertices, Span<int> indices, out int vertexCount, out int indexCount)
    {
        var texture = command.Texture;
        var border = command.Border;
        if (texture.Width <= 0 || texture.Height <= 0 || border.IsNone)
            return Quad(command, 0f, 0f, command.Width, command.Height, vertices, indices, out vertexCount, out indexCount);

        // Borders in local units; when the box is too small for both, both shrink in proportion.
        var scale = command.BorderScale > 0f ? command.BorderScale : 1f;
        var left = border.Left * scale;
        var right = border.Right * scale;
        var top = border.Top * scale;
        var bottom = border.Bottom * scale;
        if (left + right > command.Width && left + right > 0f)
        {
            var k = command.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (top + bottom > command.Height && top + bottom > 0f)
        {
            var k = command.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }

        Span<float> xs = [0f, left, command.Width - right, command.Width];
        Span<float> ys = [0f, top, command.Height - bottom, command.Height];
        var uv = command.Uv;
        Span<float> us = [uv.X, uv.X + border.Left / texture.Width, uv.XMax - border.Right / texture.Width, uv.XMax];
        Span<float> vs = [uv.Y, uv.Y + border.Top / texture.Height, uv.YMax - border.Bottom / texture.Height, uv.YMax];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                vertices[row * 4 + column] = new UiVertex(new Vector2(xs[column], ys[row]), new Vector2(us[column], vs[row]), command.Color);
        }

        indexCount = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;
                var a = row * 4 + column;
                WriteQuad(indices, ref indexCount, a, a + 1, a + 5, a + 4);
            }
        }

        vertexCount = 16;
        return indexCount > 0;
    }

    public static bool Filled(in DrawCommand command, Span<UiVertex> vertices, Span<int> indices, out int vertexCount, out int indexCount)
    {
        var amount = Math.Clamp(command.FillAmount, 0f, 1f);
        var w = command.Width;
        var h = command.Height;
        if (amount <= 0f)
        {
            vertexCount = 0;
            indexCount = 0;
            return false;
        }

        switch (command.FillMethod)
        {
            case ImageFillMethod.Horizontal:
                return command.FillOrigin == ImageFillOrigin.Right
                    ? Quad(command, w * (1f - amount), 0f, w, h, vertices, indices, out vertexCount, out indexCount)
                    : Quad(command, 0f, 0f, w * amount, h, vertices, indices, out vertexCount, out indexCount);
            case ImageFillMethod.Vertical:
                return command.FillOrigin == ImageFillOrigin.Top
                    ? Quad(command, 0f, 0f, w, h * amount, vertices, indices, out vertexCount, out indexCount)
                    : Quad(command, 0f, h * (1f - amount), w, h, vertices, indices, out vertexCount, out indexCount);
            default:
                return amount >= 1f
                    ? Quad(command, 0f, 0f, w, h, vertices, indices, out vertexCount, out indexCount)
                    : Radial(command, amount, vertices, indices, out vertexCount, out indexCount);
        }
    }

    /// <summary>
    /// Angle of a point of a radial fill, in degrees clockwise from the top, measured in the box stretched to a square
    /// (so a quarter fill always ends on a corner-to-corner diagonal). Exposed for tests and hit checks.
    /// </summary>
    public static float StartAngle(ImageFillOrigin origin) => origin switch
    {
        ImageFillOrigin.Top => 0f,
        ImageFillOrigin.Right => 90f,
        ImageFillOrigin.Bottom => 180f,
        _ => 270f,
    };

    private static bool Radial(in DrawCommand command, float amount, Span<UiVertex> vertices, Span<int> indices, out int vertexCount, out int indexCount)
    {
        var start = StartAngle(command.FillOrigin);
        var sweep = 360f * amount * (command.FillClockwise ? 1f : -1f);
        var end = start + sweep;
        vertexCount = 0;
        vertices[vertexCount++] = Vertex(command, 0f, 0f);
        vertices[vertexCount++] = Vertex(command, EdgePoint(start));

        // Corners sit at 45° + k·90°; take those strictly inside the sweep, in sweep order.
        if (sweep > 0f)
        {
            for (var corner = MathF.Floor((start - 45f) / 90f) + 1f; 45f + corner * 90f < end; corner++)
            {
                var angle = 45f + corner * 90f;
                if (angle > start)
                    vertices[vertexCount++] = Vertex(command, EdgePoint(angle));
            }
        }
        else
        {
            for (var corner = MathF.Ceiling((start - 45f) / 90f) - 1f; 45f + corner * 90f > end; corner--)
            {
                var angle = 45f + corner * 90f;
                if (angle < start)
                    vertices[vertexCount++] = Vertex(command, EdgePoint(angle));
            }
        }

        vertices[vertexCount++] = Vertex(command, EdgePoint(end));
        indexCount = 0;
        for (var i = 1; i + 1 < vertexCount; i++)
        {
            indices[indexCount++] = 0;
            indices[indexCount++] = i;
            indices[indexCount++] = i + 1;
        }

        return indexCount > 0;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square (-1..1), y down.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    /// <summary>A vertex at a point of the square (-1..1) mapped onto the box.</summary>
    private static UiVertex Vertex(in DrawCommand command, Vector2 square) => Vertex(command, square.X, square.Y);

    private static UiVertex Vertex(in DrawCommand command, float sx, float sy)
    {
        var x = (sx + 1f) * 0.5f * command.Width;
        var y = (sy + 1f) * 0.5f * command.Height;
        return At(command, x, y);
    }

    private static UiVertex At(in DrawCommand command, float x, float y)
    {
        var uv = command.Uv;
        var u = command.Width > 0f ? uv.X + uv.Width * (x / command.Width) : uv.X;
        var v = command.Height > 0f ? uv.Y + uv.Height * (y / command.Height) : uv.Y;
        return new UiVertex(new Vector2(x, y), new Vector2(u, v), command.Color);
    }

    private static bool Quad(in DrawCommand command, float x0, float y0, float x1, float y1, Span<UiVertex> vertices, Span<int> indices, out int vertexCount, out int indexCount)
    {
        vertices[0] = At(command, x0, y0);
        vertices[1] = At(command, x1, y0);
        vertices[2] = At(command, x1, y1);
        vertices[3] = At(command, x0, y1);
        vertexCount = 4;
        indexCount = 0;
        WriteQuad(indices, ref indexCount, 0, 1, 2, 3);
        return x1 > x0 && y1 > y0;
    }

    private static void WriteQuad(Span<int> indices, ref int count, int a, int b, int c, int d)
    {
        indices[count++] = a;
        indices[count++] = b;
        indices[count++] = c;
        indices[count++] = a;
        indices[count++] = c;
        indices[count++] = d;
    }

    /// <summary>Colour helper for custom geometry built by hand.</summary>
    public static UiVertex Vertex(Vector2 position, Color color) => new(position, Vector2.Zero, color);
}
