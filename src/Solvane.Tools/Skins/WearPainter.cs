/*
 * Draws clothes as stacks of flat shapes, in picture pixels around the part's pivot with y
 * pointing down, so negative y on the body is above the pelvis. Paint picks a painter by body
 * part; each derives its shapes from the gender's measures, grown a few pixels so the cloth covers
 * the skin beneath. Later fills cover earlier ones, so the order of calls is the layering. The
 * PartPainting carries the shared state: its Bone must be set before the pieces that hang from it
 * are painted. Body, sleeves and legs are separate pictures that meet at the joints, so they must
 * agree on colours and on where seams run.
 */
using System.Numerics;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>Paints one part of a wear (the clothes layer) for the front or the back view, as the pieces of its source model.</summary>
public static class WearPainter
{
    private const float Line = BodyShapes.Outline;

    /// <summary>
    /// The head and the hands have no case here, so for them the painting comes back without
    /// pieces.
    /// </summary>
    public static PartPainting Paint(WearLook wear, BodyPart part, bool front)
    {
        var paint = new PartPainting(part);
        var m = SkinRig.Measures(wear.Gender);
        // +1 or -1 points away from the body's middle on screen, so multiplying an x by it mirrors
        // a detail to the outer edge of either limb; it is 0 for the body.
        var side = SkinRig.ScreenSide(part, front);
        switch (part)
        {
            case BodyPart.Body:
                PaintBody(paint, wear, m, front);
                break;
            case BodyPart.LeftShoulder or BodyPart.RightShoulder:
                PaintUpperSleeve(paint, wear, m, part, side);
                break;
            case BodyPart.LeftArm or BodyPart.RightArm:
                PaintLowerSleeve(paint, wear, m, part, side);
                break;
            case BodyPart.LeftThigh or BodyPart.RightThigh:
                PaintThigh(paint, wear, m, part, side);
                break;
            case BodyPart.LeftLeg or BodyPart.RightLeg:
                PaintShin(paint, wear, m, part, side, front);
                break;
        }

        return paint;
    }

    /// <summary>
    /// Body, thigh and shin painters share this test, so the hip piece and the leg pieces appear
    /// together or not at all.
    /// </summary>
    private static bool HasTrousers(WearLook wear) => wear.Bottom is BottomStyle.Trousers or BottomStyle.Jeans;

    /// <summary>
    /// Under a pinafore the sleeves belong to the shirt, so they take the shirt's colour and not
    /// the dress's.
    /// </summary>
    private static Rgba SleeveColor(WearLook wear) => wear.Top == TopStyle.Pinafore ? wear.TopSecond : wear.TopMain;

    /// <summary>
    /// Paints the bottom first and the top over it, so the top's lower edge hides the waist of
    /// trousers or skirt.
    /// </summary>
    private static void PaintBody(PartPainting paint, WearLook wear, BodyMeasures m, bool front)
    {
        var torso = BodyShapes.Torso(m);
        var neck = m.Neck;
        // The largest x among the torso's points; the bottoms are sized from it, so they follow
        // the gender's build.
        var hipX = m.Torso.Max(p => p.X);
        var waistY = wear.Gender == FigureGender.Male ? -34f : -40f;

        paint.Bone = SkinSkeleton.Basin;
        if (HasTrousers(wear))
        {
            // Only the hip part of the trousers, reaching y 30 at the crotch; the legs are painted
            // in the thigh and shin pictures.
            var hips = Shape.Polygon([new(-hipX - 2, -16), new(hipX + 2, -16), new(hipX + 3, 24), new(5, 30), new(-5, 30), new(-hipX - 3, 24)], 4);
            paint.FillOutlined(hips, wear.BottomColor, Line);
        }

        if (wear.Bottom == BottomStyle.Skirt)
        {
            // Flares from hipX - 4 at the waist to hipX + 10 at the hem, and the pleats below lean
            // out with it: the one for x = 16 runs from 11.2 to 17.6.
            var skirt = Shape.Polygon([new(-hipX + 4, waistY), new(hipX - 4, waistY), new(hipX + 10, 50), new(-hipX - 10, 50)], 8);
            paint.FillOutlined(skirt, wear.BottomColor, Line);
            paint.Fill(skirt.Intersect(BodyShapes.Below(48)), Palette.Shadow(wear.BottomColor, 0.2f));
            foreach (var x in new[] { -16f, 16f })
                paint.Fill(Shape.Stroke([new(x * 0.7f, waistY + 20), new(x * 1.1f, 50)], 2.5f), Palette.Shadow(wear.BottomColor, 0.25f));
        }

        // The bottom hangs from the pelvis, the top from the torso.
        paint.Bone = SkinSkeleton.Torso;
        // The front neckline is cut deeper: its lower edge lies at neck.Y + 15 (2 + 13), the back
        // one at neck.Y + 6 (-2 + 8).
        var collarCut = front
            ? Shape.Ellipse(neck + new Vector2(0, 2), m.NeckHalfWidth + 6, 13)
            : Shape.Ellipse(neck + new Vector2(0, -2), m.NeckHalfWidth + 5, 8);
        var top = torso.Grow(3).Subtract(collarCut);

        // These three tops paint themselves completely and return, because the common fill after
        // this switch would cover them.
        switch (wear.Top)
        {
            case TopStyle.Dress:
                PaintDress(paint, wear, m, torso, collarCut, waistY, front);
                return;
            case TopStyle.Pinafore:
                PaintPinafore(paint, wear, m, torso, collarCut, waistY, front);
                return;
            case TopStyle.Cardigan:
                paint.FillOutlined(top, wear.TopSecond, Line);
                // The whole top was just filled in the second colour, so cutting an 18-pixel strip
                // out of the cardigan lets the inner top show in front. The back has no cut and
                // covers it fully.
                var cardigan = front ? top.Subtract(Shape.Polygon([new(-9, neck.Y), new(9, neck.Y), new(9, 40), new(-9, 40)])) : top;
                paint.FillOutlined(cardigan, wear.TopMain, Line);
                paint.Fill(cardigan.Intersect(BodyShapes.Below(14)), Palette.Shadow(wear.TopMain, 0.15f));
                if (front)
                {
                    foreach (var y in new[] { -74f, -52f, -30f })
                        paint.FillOutlined(Shape.Circle(new Vector2(-14, y), 3.5f), wear.Accent, 2f);
                }

                return;
        }

        // The blazer is one pixel wider than the other tops. Details below are clipped to this
        // shape, often shrunk a little so that they stay off its outline.
        var body = wear.Top == TopStyle.Blazer ? torso.Grow(4).Subtract(collarCut) : top;
        paint.FillOutlined(body, wear.TopMain, Line);

        switch (wear.Top)
        {
            // The guarded case takes the front view and the plain case after it the back; Hoodie
            // and Blouse are split the same way.
            case TopStyle.Blazer when front:
                // A V of shirt narrowing to a point at y -60. The tie painted over it ends at -64,
                // inside the V, and the lapels come last to cover the V's slanted edges.
                var shirt = Shape.Polygon([new(-15, neck.Y + 4), new(15, neck.Y + 4), new(0, -60)]).Intersect(body.Grow(-1));
                paint.Fill(shirt, wear.TopSecond);
                paint.Fill(Shape.Stroke([new(-15, neck.Y + 4), new(0, -60), new(15, neck.Y + 4)], 2f), Palette.Shadow(wear.TopSecond, 0.2f));
                paint.FillOutlined(Shape.RoundRect(new Vector2(0, neck.Y + 14), new Vector2(5, 5), 2), wear.Accent, 2f);
                paint.FillOutlined(Shape.Polygon([new(-4, neck.Y + 19), new(4, neck.Y + 19), new(7, -74), new(0, -64), new(-7, -74)], 1), wear.Accent, 2f);
                foreach (var x in new[] { -1f, 1f })
                {
                    var lapel = Shape.Polygon([new(x * 16, neck.Y + 4), new(x * 2, -62), new(x * 24, -98)], 2);
                    paint.FillOutlined(lapel, Palette.Shadow(wear.TopMain, 0.18f), 2f);
                }

                foreach (var y in new[] { -46f, -28f })
                    paint.Fill(Shape.Circle(new Vector2(3, y), 3f), Palette.Shadow(wear.TopMain, 0.4f));
                paint.Fill(Shape.RoundRect(new Vector2(-28, -88), new Vector2(7, 3), 1.5f), wear.TopSecond);
                break;
            case TopStyle.Blazer:
                paint.Fill(body.Intersect(BodyShapes.Above(neck.Y + 10)), Palette.Shadow(wear.TopMain, 0.2f));
                paint.Fill(Shape.Stroke([new(0, -4), new(0, 24)], 2.5f), Palette.Shadow(wear.TopMain, 0.3f));
                break;
            case TopStyle.Hoodie when front:
                // The two ellipses have different centres, so the ring is uneven: 8 pixels thick
                // at the bottom (neck.Y + 15 to + 23) but 2 at the top, which makes the hood look
                // as if it hangs forward.
                var hood = Shape.Ellipse(neck + new Vector2(0, 8), m.NeckHalfWidth + 13, 15)
                    .Subtract(Shape.Ellipse(neck + new Vector2(0, 5), m.NeckHalfWidth + 5, 10));
                paint.FillOutlined(hood, wear.TopSecond, 2f);
                foreach (var x in new[] { -7f, 7f })
                {
                    paint.Fill(Shape.Stroke([new(x, neck.Y + 18), new(x * 1.1f, neck.Y + 44)], 2.5f), wear.Accent);
                    paint.Fill(Shape.Circle(new Vector2(x * 1.1f, neck.Y + 45), 2.5f), wear.Accent);
                }

                // RoundRect takes half sizes, so this pocket is 54 by 28 pixels and spans y -36 to
                // -8.
                paint.FillOutlined(Shape.RoundRect(new Vector2(0, -22), new Vector2(27, 14), 9), wear.TopSecond, 2f);
                paint.Fill(body.Intersect(BodyShapes.Below(14)), Palette.Shadow(wear.TopMain, 0.2f));
                break;
            case TopStyle.Hoodie:
                paint.FillOutlined(Shape.RoundRect(neck + new Vector2(0, 26), new Vector2(30, 24), 18), wear.TopSecond, 2f);
                paint.Fill(body.Intersect(BodyShapes.Below(14)), Palette.Shadow(wear.TopMain, 0.2f));
                break;
            case TopStyle.TShirt:
                // The neckband starts lower and dips further in front (30 against 14), matching
                // the deeper front cut; the clip keeps its stroke from spilling into the neck
                // opening.
                paint.Fill(Shape.Stroke(Shape.Curve(neck + new Vector2(-m.NeckHalfWidth - 6, front ? 2 : -2), neck + new Vector2(0, front ? 30 : 14),
                    neck + new Vector2(m.NeckHalfWidth + 6, front ? 2 : -2)), 3f).Intersect(body.Grow(-0.5f)), Palette.Shadow(wear.TopMain, 0.25f));
                if (front)
                    PaintReelPrint(paint, wear, new Vector2(0, -78));
                break;
            case TopStyle.Sweater:
                // The x range spans the full 160-pixel body frame, so the torso alone decides how
                // wide the band is. It lies at the same height in both views.
                paint.Fill(body.Intersect(BodyShapes.Region(-80, -96, 80, -82)), wear.TopSecond);
                paint.Fill(body.Intersect(BodyShapes.Below(14)), Palette.Shadow(wear.TopMain, 0.2f));
                if (front)
                {
                    foreach (var x in new[] { -1f, 1f })
                        paint.FillOutlined(Shape.Polygon([new(x * 2, neck.Y + 8), new(x * (m.NeckHalfWidth + 6), neck.Y + 4), new(x * 8, neck.Y + 18)], 1), wear.Accent, 2f);
                }

                break;
            case TopStyle.Blouse when front:
                foreach (var x in new[] { -1f, 1f })
                    paint.FillOutlined(Shape.Polygon([new(x * 2, neck.Y + 10), new(x * (m.NeckHalfWidth + 7), neck.Y + 2), new(x * 12, neck.Y + 20)], 2), wear.Accent, 2f);
                // The number of buttons follows from the neck height: a neck at y -120 would give
                // -94, -72, -50, -28 and -6, five in all, since the next at 16 is past the limit.
                for (var y = neck.Y + 26; y < 10; y += 22)
                    paint.Fill(Shape.Circle(new Vector2(0, y), 2.6f), wear.Accent);
                break;
            case TopStyle.Blouse:
                paint.Fill(body.Intersect(BodyShapes.Above(neck.Y + 12)), wear.Accent);
                break;
        }
    }

    /// <summary>
    /// Bodice and skirt are merged into one shape so that a single outline runs round the dress
    /// with no line at the waist. All of it hangs from the torso bone the caller has set.
    /// </summary>
    private static void PaintDress(PartPainting paint, WearLook wear, BodyMeasures m, Shape torso, Shape collarCut, float waistY, bool front)
    {
        var hipX = m.Torso.Max(p => p.X);
        var skirt = Shape.Polygon([new(-hipX + 6, waistY), new(hipX - 6, waistY), new(hipX + 14, 56), new(-hipX - 14, 56)], 8);
        // The bodice reaches 6 pixels below the skirt's top edge; without that overlap the union
        // could split at the waist. The neckline is cut last, from the merged shape.
        var dress = torso.Grow(3).Intersect(BodyShapes.Above(waistY + 6)).Union(skirt).Subtract(collarCut);
        paint.FillOutlined(dress, wear.TopMain, Line);
        foreach (var x in new[] { -18f, 0f, 18f })
            paint.Fill(Shape.Stroke([new(x * 0.6f, waistY + 18), new(x * 1.2f, 58)], 2.5f), Palette.Shadow(wear.TopMain, 0.2f));
        paint.Fill(dress.Intersect(BodyShapes.Below(56)), Palette.Light(wear.TopMain, 0.2f));
        // The belt spans waistY - 2 to waistY + 6, so the front buckle at waistY + 2 sits on its
        // middle, while the back seam stops 2 pixels above it.
        paint.FillOutlined(dress.Grow(-1).Intersect(BodyShapes.Region(-80, waistY - 2, 80, waistY + 6)), wear.Accent, 2f);
        if (front)
            paint.FillOutlined(Shape.Circle(new Vector2(0, waistY + 2), 5), wear.Accent, 2f);
        else
            paint.Fill(Shape.Stroke([m.Neck + new Vector2(0, 8), new Vector2(0, waistY - 4)], 2f), Palette.Shadow(wear.TopMain, 0.35f));
    }

    /// <summary>
    /// Paints the complete striped shirt first and lays the dress over it. The shirt is filled with
    /// TopSecond and its stripes with Accent.
    /// </summary>
    private static void PaintPinafore(PartPainting paint, WearLook wear, BodyMeasures m, Shape torso, Shape collarCut, float waistY, bool front)
    {
        var shirt = torso.Grow(3).Subtract(collarCut);
        paint.FillOutlined(shirt, wear.TopSecond, Line);
        PaintStripes(paint, shirt.Grow(-1), wear.Accent);

        var hipX = m.Torso.Max(p => p.X);
        var skirt = Shape.Polygon([new(-hipX + 4, waistY), new(hipX - 4, waistY), new(hipX + 12, 54), new(-hipX - 12, 54)], 8);
        var bib = Shape.RoundRect(new Vector2(0, waistY - 22), new Vector2(22, 24), 8);
        var strapTop = m.Neck.Y + 10;
        Shape straps;
        if (front)
        {
            // In front each strap rises on its own side from inside the bib, whose top is at
            // waistY - 46; at the back they cross, from x -22 at the shoulder to x 16 at the waist
            // and the reverse.
            straps = Shape.Stroke([new(-16, waistY - 40), new(-22, strapTop)], 8).Union(Shape.Stroke([new(16, waistY - 40), new(22, strapTop)], 8));
        }
        else
        {
            straps = Shape.Stroke([new(-22, strapTop), new(16, waistY)], 8).Union(Shape.Stroke([new(22, strapTop), new(-16, waistY)], 8));
        }

        // At the back the skirt is joined a second time, which adds nothing: that is how the back
        // view goes without a bib.
        var pinafore = skirt.Union(straps).Union(front ? bib : skirt);
        // The clip keeps the ends of the straps from sticking out past the shirt, while the skirt,
        // wider than the torso, is let through whole.
        paint.FillOutlined(pinafore.Intersect(torso.Grow(3).Union(skirt)), wear.TopMain, Line);
        paint.Fill(skirt.Intersect(BodyShapes.Below(52)), Palette.Shadow(wear.TopMain, 0.2f));
        if (front)
        {
            foreach (var x in new[] { -16f, 16f })
                paint.FillOutlined(Shape.Circle(new Vector2(x, waistY - 38), 3.5f), wear.ShoeColor, 2f);
            paint.FillOutlined(Shape.RoundRect(new Vector2(0, waistY - 20), new Vector2(10, 8), 3), Palette.Shadow(wear.TopMain, 0.15f), 2f);
        }
    }

    private static void PaintReelPrint(PartPainting paint, WearLook wear, Vector2 center)
    {
        paint.FillOutlined(Shape.Circle(center, 14), wear.TopSecond, 2f);
        for (var i = 0; i < 5; i++)
        {
            // Five holes 72 degrees apart; the quarter turn back puts the first straight up, at
            // (0, -7.5), since y points down. They reach 10.5 from the centre, inside the disc's
            // 14, and begin at 4.5, clear of the 2.5 hub.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            paint.Fill(Shape.Circle(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7.5f, 3f), wear.TopMain);
        }

        paint.Fill(Shape.Circle(center, 2.5f), Palette.Shadow(wear.TopSecond, 0.3f));
    }

    /// <summary>
    /// Lays 4-pixel stripes with 7-pixel gaps, counted from the top of the given area, so each
    /// piece starts its own pattern. An area from y 0 to 30 gets stripes at 4, 15 and 26. Callers
    /// pass a shape shrunk by one pixel to spare its outline.
    /// </summary>
    private static void PaintStripes(PartPainting paint, Shape area, Rgba color)
    {
        var box = area.Bounds;
        for (var y = box.MinY + 4; y < box.MaxY; y += 11)
            paint.Fill(area.Intersect(BodyShapes.Region(-1000, y, 1000, y + 4)), color);
    }

    private static void PaintUpperSleeve(PartPainting paint, WearLook wear, BodyMeasures m, BodyPart part, int side)
    {
        var limb = BodyShapes.Limb(m, part, side);
        var color = SleeveColor(wear);
        if (wear.Sleeves == Sleeves.Short)
        {
            // A short sleeve ends at 45% of the upper arm, with the last 5 pixels shaded as a hem:
            // for a length of 60 it stops at 27 and the hem starts at 22.
            var sleeve = limb.Grow(3.5f).Intersect(BodyShapes.Above(m.UpperArmLength * 0.45f));
            paint.FillOutlined(sleeve, color, Line);
            paint.Fill(sleeve.Intersect(BodyShapes.Below(m.UpperArmLength * 0.45f - 5)), Palette.Shadow(color, 0.18f));
            return;
        }

        var full = limb.Grow(3);
        paint.FillOutlined(full, color, Line);
        if (wear.Top == TopStyle.Pinafore)
            PaintStripes(paint, full.Grow(-1), wear.Accent);
    }

    private static void PaintLowerSleeve(PartPainting paint, WearLook wear, BodyMeasures m, BodyPart part, int side)
    {
        var limb = BodyShapes.Limb(m, part, side);
        var length = m.ForearmLength;
        // A short sleeve never reaches the forearm, so only a wrist band can appear here, and
        // without one the picture stays empty. With long sleeves the band is not painted.
        if (wear.Sleeves == Sleeves.Short)
        {
            if (wear.WristBand is { } band)
                paint.FillOutlined(limb.Grow(2f).Intersect(BodyShapes.Region(-100, length - 9, 100, length - 2)), band, 2f);
            return;
        }

        var color = SleeveColor(wear);
        // The shirt cuff goes under the sleeve. It ends at length + 1 and the blazer sleeve at
        // length - 6, so 7 pixels of cuff show at the wrist.
        if (wear.Top == TopStyle.Blazer)
            paint.FillOutlined(limb.Grow(2.5f).Intersect(BodyShapes.Region(-100, length - 12, 100, length + 1)), wear.TopSecond, 2f);
        var sleeve = limb.Grow(3).Intersect(BodyShapes.Above(wear.Top == TopStyle.Blazer ? length - 6 : length + 2));
        paint.FillOutlined(sleeve, color, Line);
        if (wear.Top == TopStyle.Pinafore)
            PaintStripes(paint, sleeve.Grow(-1), wear.Accent);
        // These sleeves end at length + 2, so the shaded cuff is 8 pixels deep.
        if (wear.Top is TopStyle.Hoodie or TopStyle.Sweater or TopStyle.Cardigan)
            paint.Fill(sleeve.Intersect(BodyShapes.Below(length - 6)), Palette.Shadow(color, 0.2f));
    }

    private static void PaintThigh(PartPainting paint, WearLook wear, BodyMeasures m, BodyPart part, int side)
    {
        var limb = BodyShapes.Limb(m, part, side);
        if (HasTrousers(wear))
        {
            var leg = limb.Grow(3.5f);
            paint.FillOutlined(leg, wear.BottomColor, Line);
            // The seam follows the outer edge and runs 4 pixels past the knee, while the shin's
            // seam starts 4 pixels above it, so the line stays joined when the knee bends. The
            // side pocket is for plain trousers worn with boots; jeans never reach that branch.
            if (wear.Bottom == BottomStyle.Jeans)
                paint.Fill(Shape.Stroke([new(side * (m.Thigh.Top - 2), -4), new(side * (m.Thigh.Bottom - 1), m.ThighLength + 4)], 2f), Palette.Light(wear.BottomColor, 0.35f));
            else if (wear.Shoes == ShoeStyle.Boot)
                paint.FillOutlined(Shape.RoundRect(new Vector2(side * (m.Thigh.Top - 1), m.ThighLength * 0.5f), new Vector2(7, 9), 3), Palette.Shadow(wear.BottomColor, 0.15f), 2f);
        }
        else if (wear.Tights is { } tights)
        {
            paint.FillOutlined(limb.Grow(1f), tights, 2.5f);
        }
    }

    /// <summary>
    /// The footwear decides the layering: trouser legs fall over ordinary shoes, whereas boots are
    /// painted last, over the trouser ends. Tights lie below both and include the foot, because a
    /// shoe may leave part of it open.
    /// </summary>
    private static void PaintShin(PartPainting paint, WearLook wear, BodyMeasures m, BodyPart part, int side, bool front)
    {
        var limb = BodyShapes.Limb(m, part, side);
        var length = m.ShinLength;
        if (wear.Tights is { } tights && !HasTrousers(wear))
            paint.FillOutlined(limb.Grow(1f).Union(BodyShapes.Foot(m, side, front)), tights, 2.5f);

        var bootsOver = wear.Shoes == ShoeStyle.Boot;
        if (!bootsOver)
            PaintShoe(paint, wear, m, side, front);
        paint.Bone = SkinSkeleton.PivotBone(part);
        if (HasTrousers(wear))
        {
            // With boots the leg stops at length - 10, hidden by the shaft that begins at length -
            // 22. Otherwise it runs to length + 3 and covers the top of the shoe.
            var leg = limb.Grow(3.5f).Intersect(BodyShapes.Above(bootsOver ? length - 10 : length + 3));
            paint.FillOutlined(leg, wear.BottomColor, Line);
            if (wear.Bottom == BottomStyle.Jeans)
            {
                // The light turn-up covers the last 6 pixels of the leg. Over boots the leg has
                // already ended above this band, so the intersection is empty and no turn-up
                // appears.
                paint.Fill(leg.Intersect(BodyShapes.Below(length - 3)), Palette.Light(wear.BottomColor, 0.3f));
                paint.Fill(Shape.Stroke([new(side * (m.Shin.Top - 1), -4), new(side * (m.Shin.Bottom), length - 4)], 2f), Palette.Light(wear.BottomColor, 0.35f));
            }
        }

        if (bootsOver)
            PaintShoe(paint, wear, m, side, front);
    }

    /// <summary>
    /// Switches to the foot bone of the part's own side ("Foot.L" for the left leg) just for the
    /// shoe pieces, then restores the previous bone so that later leg pieces do not hang from the
    /// foot.
    /// </summary>
    private static void PaintShoe(PartPainting paint, WearLook wear, BodyMeasures m, int side, bool front)
    {
        var shin = paint.Bone;
        paint.Bone = SkinSkeleton.Sided("Foot", paint.Part);
        PaintShoeOnFoot(paint, wear, m, side, front);
        paint.Bone = shin;
    }

    private static void PaintShoeOnFoot(PartPainting paint, WearLook wear, BodyMeasures m, int side, bool front)
    {
        var length = m.ShinLength;
        var ankle = m.Shin.Bottom;
        var color = wear.ShoeColor;
        // From the front the toe is pushed outwards by the side's sign, so the feet point apart;
        // from the back it is centred, smaller and higher.
        var toe = wear.Shoes == ShoeStyle.Flat
            ? (front ? Shape.Ellipse(new Vector2(side * 4, length + 8), ankle + 5, 8) : Shape.Ellipse(new Vector2(0, length + 6), ankle + 4, 7.5f))
            : (front ? Shape.Ellipse(new Vector2(side * 5, length + 8), ankle + 7, 10.5f) : Shape.Ellipse(new Vector2(0, length + 6), ankle + 5, 9.5f));
        var shoe = toe.Union(Shape.RoundRect(new Vector2(0, length + 1), new Vector2(ankle + 3, 6), 4));
        // The shaft spans length - 22 to length + 6 and joins the shoe before filling, so one
        // outline encloses both.
        if (wear.Shoes == ShoeStyle.Boot)
            shoe = shoe.Union(Shape.RoundRect(new Vector2(0, length - 8), new Vector2(ankle + 4.5f, 14), 6));

        paint.FillOutlined(shoe, color, Line);
        // A sneaker's sole starts 3 pixels higher and is therefore thicker: in front the toe ends
        // at length + 18.5, which leaves 8.5 pixels against 5.5 for a boot or plain shoe.
        var sole = shoe.Intersect(BodyShapes.Below(length + (wear.Shoes == ShoeStyle.Sneaker ? 10 : 13)));
        paint.Fill(sole, wear.Shoes == ShoeStyle.Sneaker ? Palette.Shadow(color, 0.12f) : Palette.Shadow(color, 0.35f));
        switch (wear.Shoes)
        {
            case ShoeStyle.Sneaker:
                // The stripe borrows the top's main colour, so changing TopMain also changes the
                // sneakers.
                paint.Fill(Shape.Stroke([new(-side * 6, length + 1), new(side * 8, length + 7)], 3.5f).Intersect(shoe.Grow(-1)), wear.TopMain);
                break;
            case ShoeStyle.Flat:
                paint.Fill(Shape.Stroke([new(-ankle - 2, length + 2), new(ankle + 2, length + 2)], 2.5f).Intersect(shoe.Grow(1)), Palette.Shadow(color, 0.3f));
                break;
            case ShoeStyle.Boot:
                paint.Fill(Shape.Stroke([new(-ankle - 4, length - 16), new(ankle + 4, length - 16)], 2.5f).Intersect(shoe.Grow(-1)), Palette.Shadow(color, 0.3f));
                break;
        }

        if (front)
            paint.Fill(Shape.Ellipse(new Vector2(side * 8, length + 5), 4, 2.5f), Palette.Light(color, 0.35f));
    }
}
