/*
 * Turns a skin's look into coloured pieces for one body part and one view. Paint creates a fresh
 * PartPainting, picks the routine for the part and returns the result, which SkinModels.Build
 * meshes with a rising sorting order. The order of the Fill calls is therefore the stacking order,
 * later pieces covering earlier ones. Setting paint.Bone affects only the pieces added after it,
 * and coordinates stay relative to the part's pivot whichever bone is set.
 */
using System.Numerics;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>Paints one part of a skin (the body layer) for the front or the back view, as the pieces of its source model.</summary>
public static class SkinPainter
{
    private const float Line = BodyShapes.Outline;
    private static readonly Rgba Undershirt = Rgba.Hex("#D9DEE8");
    private static readonly Rgba Shorts = Rgba.Hex("#8C96AD");
    /// <summary>
    /// Partly transparent, so the skin tone shows through and one blush serves each tone.
    /// </summary>
    private static readonly Rgba Blush = Rgba.Hex("#F06FA4").WithAlpha(0.28f);
    private static readonly Rgba FrameColor = Rgba.Hex("#2C3245");
    private static readonly Rgba HairBand = Rgba.Hex("#F06FA4");

    public static PartPainting Paint(SkinLook skin, BodyPart part, bool front)
    {
        var paint = new PartPainting(part);
        var m = SkinRig.Measures(skin.Gender);
        var side = SkinRig.ScreenSide(part, front);
        switch (part)
        {
            case BodyPart.Head:
                PaintHead(paint, skin, m, front);
                break;
            case BodyPart.Body:
                PaintBody(paint, skin, m);
                break;
            case BodyPart.LeftHand or BodyPart.RightHand:
                PaintHand(paint, skin, m, side, front);
                break;
            case BodyPart.LeftLeg or BodyPart.RightLeg:
                // Leg and foot are united before filling so that one outline runs round both, with
                // no line across the ankle.
                paint.FillOutlined(BodyShapes.Limb(m, part, side).Union(BodyShapes.Foot(m, side, front)), skin.Tone, Line);
                break;
            default:
                paint.FillOutlined(BodyShapes.Limb(m, part, side), skin.Tone, Line);
                break;
        }

        return paint;
    }

    private static void PaintBody(PartPainting paint, SkinLook skin, BodyMeasures m)
    {
        // The neck goes first so that the torso covers its lower end. Vest and shorts are cut from
        // the torso shape and shrunk by 1, which keeps them inside its edge when the torso
        // changes.
        var torso = BodyShapes.Torso(m);
        paint.Bone = SkinSkeleton.Neck;
        paint.FillOutlined(BodyShapes.Neck(m), Palette.Shadow(skin.Tone, 0.1f), Line);
        paint.Bone = SkinSkeleton.Torso;
        paint.FillOutlined(torso, skin.Tone, Line);
        // A plain vest and shorts, seen only on a figure drawn without clothes.
        paint.Fill(torso.Intersect(BodyShapes.Below(m.Neck.Y + 36)).Grow(-1), Undershirt);
        paint.Bone = SkinSkeleton.Basin;
        paint.Fill(torso.Intersect(BodyShapes.Below(-14)).Grow(-1), Shorts);
    }

    private static void PaintHand(PartPainting paint, SkinLook skin, BodyMeasures m, int side, bool front)
    {
        var hand = BodyShapes.Hand(m, side, front);
        paint.FillOutlined(hand, skin.Tone, Line);
        // Two finger creases read as a hand rather than a ball.
        paint.Bone = SkinSkeleton.Sided("Fingers", paint.Part);
        var crease = Palette.Shadow(skin.Tone, 0.22f);
        for (var i = 0; i < 2; i++)
        {
            // Multiplying by side mirrors the creases between hands: they lie at -1 and 3.5 for
            // side 1, and at 1 and -3.5 for side -1.
            var x = side * (i * 4.5f - 1f);
            paint.Fill(Shape.Stroke([new(x, m.Hand.Y * 1.35f), new(x, m.Hand.Y * 1.75f)], 1.8f), crease);
        }
    }

    private static void PaintHead(PartPainting paint, SkinLook skin, BodyMeasures m, bool front)
    {
        var c = m.FaceCenter;
        var face = BodyShapes.Face(m);
        var hair = skin.HairColor;
        // In front this hair is shaded by 0.12 to set it back from the hair over the face; from
        // behind the amount is 0.
        var behind = HairStyles.Behind(skin.Hair, m, front);
        if (behind is not null)
            paint.FillOutlined(behind, Palette.Shadow(hair, front ? 0.12f : 0f), Line);

        // Ears are painted before the face, which then hides their inner halves.
        foreach (var x in new[] { -1f, 1f })
        {
            var ear = Shape.Ellipse(c + new Vector2(x * (m.FaceHalfSize.X - 1), 6), 9, 12);
            paint.FillOutlined(ear, skin.Tone, Line);
            paint.Fill(Shape.Ellipse(c + new Vector2(x * (m.FaceHalfSize.X + 1), 6), 3.5f, 6), Palette.Shadow(skin.Tone, 0.2f));
        }

        paint.FillOutlined(face, skin.Tone, Line);
        if (front)
            PaintFace(paint, skin, m);

        var over = HairStyles.Over(skin.Hair, m, front);
        if (over is not null)
        {
            paint.FillOutlined(over, hair, Line);
            var shine = HairStyles.Shine(skin.Hair, m, front);
            if (shine is not null)
                paint.Fill(shine, Palette.Light(hair, 0.28f));
        }

        // Details follow the shine so that the dark lines stay visible across the highlight, and
        // the band then covers both.
        foreach (var detail in HairStyles.Details(skin.Hair, m, front))
            paint.Fill(detail, Palette.Shadow(hair, 0.3f));

        var band = HairStyles.Band(skin.Hair, m, front);
        if (band is not null)
            paint.FillOutlined(band, HairBand, Line);

        if (front && skin.Glasses)
            PaintGlasses(paint, m);
    }

    private static void PaintFace(PartPainting paint, SkinLook skin, BodyMeasures m)
    {
        var c = m.FaceCenter;
        var female = skin.Gender == FigureGender.Female;
        var eyeX = female ? 16f : 17f;
        var browColor = Palette.Shadow(skin.HairColor, 0.35f);

        foreach (var x in new[] { -1f, 1f })
        {
            paint.Fill(Shape.Ellipse(c + new Vector2(x * 28, 22), 9, 5.5f), Blush);
            if (skin.Freckles)
            {
                // The offsets are not multiplied by x, so both cheeks carry the same pattern
                // rather than a mirrored one.
                foreach (var (dx, dy) in new[] { (-5f, -3f), (0f, 1f), (5f, -2f), (2f, -6f) })
                    paint.Fill(Shape.Circle(c + new Vector2(x * 28 + dx, 17 + dy), 1.5f), Palette.Shadow(skin.Tone, 0.35f));
            }
        }

        if (skin.FacialHair == FacialHair.Beard)
        {
            // The beard covers the face from 8 below its centre, less an ellipse that clears the
            // skin around the nose down to 25 below. The mouth, at 29 to 37, is painted later and
            // so stays visible on top.
            var beard = BodyShapes.Face(m).Grow(2).Intersect(BodyShapes.Below(c.Y + 8))
                .Subtract(Shape.Ellipse(c + new Vector2(0, 10), m.FaceHalfSize.X * 0.62f, 15));
            paint.FillOutlined(beard, skin.HairColor, 2f);
        }

        // Testing for anything but None gives a Beard its moustache too. The two ellipses overlap
        // by 4 in the middle, so they join into one shape.
        if (skin.FacialHair != FacialHair.None)
        {
            var moustache = Shape.Ellipse(c + new Vector2(-8, 25), 10, 5).Union(Shape.Ellipse(c + new Vector2(8, 25), 10, 5));
            paint.FillOutlined(moustache, skin.HairColor, 2f);
        }

        foreach (var x in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(x * eyeX, 2);
            paint.Fill(Shape.Ellipse(eye, female ? 6f : 5.5f, female ? 7.5f : 7f), skin.EyeColor);
            paint.Fill(Shape.Ellipse(eye + new Vector2(0, 1.5f), female ? 3.5f : 3f, female ? 4.5f : 4f), Rgba.Hex("#1E1718"));
            // This offset ignores x, so both eyes catch the light from the same side, while the
            // lashes below use x to point outward.
            paint.Fill(Shape.Circle(eye + new Vector2(-1.8f, -2.6f), 2f), Rgba.Hex("#FFFFFF"));
            if (female)
                paint.Fill(Shape.Stroke([eye + new Vector2(x * 4.5f, -5.5f), eye + new Vector2(x * 9, -9)], 2.2f), Rgba.Hex("#1E1718"));
            var brow = Shape.Curve(c + new Vector2(x * (eyeX - 8), -13), c + new Vector2(x * eyeX, -18), c + new Vector2(x * (eyeX + 8), -13), 6);
            paint.Fill(Shape.Stroke(brow, female ? 3f : 4f), browColor);
        }

        paint.Fill(Shape.Ellipse(c + new Vector2(0, 14), 5.5f, 4f), Palette.Shadow(skin.Tone, 0.22f));
        var mouthColor = female ? Rgba.Hex("#C8535A") : Rgba.Hex("#8A3B36");
        var smile = Shape.Curve(c + new Vector2(-10, 29), c + new Vector2(0, 37), c + new Vector2(10, 29), 8);
        paint.Fill(Shape.Stroke(smile, female ? 4f : 3.5f), mouthColor);
    }

    private static void PaintGlasses(PartPainting paint, BodyMeasures m)
    {
        var c = m.FaceCenter;
        var glass = Rgba.Hex("#BFE3F5").WithAlpha(0.25f);
        foreach (var x in new[] { -1f, 1f })
        {
            // Lenses centre on 17, like the male eyes; the female eyes sit 1 further in. The rim
            // is a ring 3 wide, from 10.5 to 13.5, covering the edge of the glass at 12.
            var center = c + new Vector2(x * 17, 2);
            paint.Fill(Shape.Circle(center, 12), glass);
            paint.Fill(Shape.Circle(center, 13.5f).Subtract(Shape.Circle(center, 10.5f)), FrameColor);
            paint.Fill(Shape.Stroke([center + new Vector2(x * 13, -3), c + new Vector2(x * (m.FaceHalfSize.X - 2), -1)], 3f), FrameColor);
        }

        // The bridge ends at 5 either side, within the rims' inner edges, which span 3.5 to 6.5 at
        // lens height, so no gap shows.
        paint.Fill(Shape.Stroke(Shape.Curve(c + new Vector2(-5, 0), c + new Vector2(0, -4), c + new Vector2(5, 0), 4), 3f), FrameColor);
    }
}
