using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>One flat colour of a piece, in the part's own coordinates (its pivot at 0, 0, y down).</summary>
public readonly record struct PaintedLayer(Shape Shape, Rgba Color);

/// <summary>A piece of a source model: layers painted back to front, hanging from one bone of the skeleton.</summary>
public sealed record PaintedPiece(string Bone, IReadOnlyList<PaintedLayer> Layers);

/// <summary>
/// What a painter makes of one body part: the pieces that draw it, as vector shapes, each hanging from a bone. The
/// pieces start on the part's own joint bone; a painter moves to another bone of the part (the neck, the fingers,
/// the feet) before the pieces that belong there.
/// </summary>
public sealed class PartPainting
{
    private readonly List<PaintedPiece> _pieces = [];

    public PartPainting(BodyPart part)
    {
        Part = part;
        Bone = SkinSkeleton.PivotBone(part);
    }

    public BodyPart Part { get; }

    /// <summary>The bone the next pieces hang from.</summary>
    public string Bone { get; set; }

    public IReadOnlyList<PaintedPiece> Pieces => _pieces;

    public void Fill(Shape shape, Rgba color) => _pieces.Add(new PaintedPiece(Bone, [new PaintedLayer(shape, color)]));

    /// <summary>A fill with a soft outline of the given width: the same shape grown, in a darker shade of the fill.</summary>
    public void FillOutlined(Shape shape, Rgba color, float outline) => FillOutlined(shape, color, Palette.Outline(color), outline);

    public void FillOutlined(Shape shape, Rgba color, Rgba outlineColor, float outline) =>
        _pieces.Add(new PaintedPiece(Bone, [new PaintedLayer(shape.Grow(outline), outlineColor), new PaintedLayer(shape, color)]));
}
