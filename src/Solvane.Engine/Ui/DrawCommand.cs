using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// One entry of a <see cref="DrawList"/>. A plain struct with every field any kind needs, so the list is one reusable
/// array; <see cref="DrawCommandKind"/> says which fields a kind reads. Geometry is given as a local box
/// (0, 0)–(<see cref="Width"/>, <see cref="Height"/>) with y pointing down, mapped to target pixels by
/// <see cref="Transform"/>; for the usual unrotated case the matrix is a scale and a translation.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Local box (y down, origin at its top left) to target pixels (origin at the target's top left).</summary>
    public Matrix3x2 Transform;

    public float Width;

    public float Height;

    /// <summary>The command's footprint in target pixels (what culling used); for clip commands, the clip itself.</summary>
    public UiRect Bounds;

    /// <summary>Tint or fill colour with the alpha of every enclosing canvas group multiplied in.</summary>
    public Color Color;

    public TextureHandle Texture;

    /// <summary>Normalized texture rectangle (origin at the texture's top left) drawn over the local box.</summary>
    public UiRect Uv;

    public SpriteBorder Border;

    /// <summary>Local units per texture pixel of the 9-slice border.</summary>
    public float BorderScale;

    public ImageFillMethod FillMethod;

    public ImageFillOrigin FillOrigin;

    public float FillAmount;

    public bool FillClockwise;

    public float Radius;

    public float Softness;

    public float Thickness;

    public FontHandle Font;

    public float FontSize;

    public bool Bold;

    /// <summary>Start of the command's vertices or glyphs.</summary>
    public int First;

    /// <summary>Number of vertices or glyphs; for <see cref="DrawCommandKind.PopClip"/>, the clips still open.</summary>
    public int Count;

    public int IndexFirst;

    public int IndexCount;

    /// <summary>How many pixels one local unit covers along x and y (the transform's axis lengths): fonts load at FontSize × this.</summary>
    public readonly Vector2 PixelScale => new(
        MathF.Sqrt(Transform.M11 * Transform.M11 + Transform.M12 * Transform.M12),
        MathF.Sqrt(Transform.M21 * Transform.M21 + Transform.M22 * Transform.M22));

    /// <summary>True when the transform neither rotates nor shears, so the box maps to an axis-aligned rectangle.</summary>
    public readonly bool IsAxisAligned => Transform.M12 == 0f && Transform.M21 == 0f;
}
