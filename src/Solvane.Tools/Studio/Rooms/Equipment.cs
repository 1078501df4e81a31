/*
 * Draws desk-sized props as layered flat shapes on a RoomCanvas, with x growing to the right and y
 * growing upwards. A desk piece first passes its y through On to get its base line s, then adds
 * shapes from back to front, so the order of calls decides what hides what. FilmCamera, Speaker,
 * Trophy and Statuette take y as the base itself, and Reel takes the centre of its disc, so these
 * also suit shelves and other surfaces. Monitor and Laptop draw their casing and then hand the
 * screen area to a callback for the picture. No state is kept here between calls; the result goes
 * onto the canvas alone.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// What stands on the desks: each piece is drawn standing on a desk top whose front edge is at <c>y</c> (it sits on
/// the top's band, a little behind the edge), centred on <c>x</c>.
/// </summary>
public static class Equipment
{
    /// <summary>Where things stand on a desk top whose front edge is at y.</summary>
    public static float On(float y) => y + 0.025f;

    /// <summary>
    /// The body is a trapezoid, 0.14 wide at the base and 0.10 at the top, and rotary only picks
    /// what is drawn on its face. The handset comes last because its lower edge, at s + 0.052,
    /// overlaps the body's top at s + 0.055.
    /// </summary>
    public static void Phone(RoomCanvas c, float x, float y, Rgba color, bool rotary)
    {
        var s = On(y);
        c.Outlined(c.Poly(0.015f, x - 0.07f, s, x + 0.07f, s, x + 0.05f, s + 0.055f, x - 0.05f, s + 0.055f), color);
        if (rotary)
        {
            c.Outlined(c.Circle(x, s + 0.03f, 0.025f), RoomColors.Lighter(color, 0.35f));
            c.Fill(c.Circle(x, s + 0.03f, 0.008f), RoomColors.Darker(color, 0.3f));
        }
        else
        {
            // Keys are 0.014 wide and step by 0.022, which leaves gaps of 0.008. The row runs from
            // x - 0.03 to x + 0.028, so it is centred to within a thousandth.
            for (var i = 0; i < 3; i++)
                c.Fill(c.Rect(x - 0.03f + i * 0.022f, s + 0.015f, x - 0.016f + i * 0.022f, s + 0.04f, 0.004f), RoomColors.Lighter(color, 0.4f));
        }

        c.Outlined(c.Capsule(x - 0.07f, s + 0.07f, x + 0.07f, s + 0.07f, 0.018f, 0.018f), color);
    }

    /// <summary>
    /// The side offsets of the arm, shade and glow are multiplied by d, so left mirrors the lamp
    /// about x while the foot stays put. With left set, the shade spans x - 0.1 to x - 0.02.
    /// </summary>
    public static void Lamp(RoomCanvas c, float x, float y, Rgba color, bool left)
    {
        var s = On(y);
        var d = left ? -1f : 1f;
        c.Outlined(c.Rect(x - 0.05f, s, x + 0.05f, s + 0.02f, 0.01f), RoomColors.Darker(color, 0.2f));
        c.Outlined(c.Line(0.014f, x, s + 0.02f, x - d * 0.03f, s + 0.16f, x + d * 0.05f, s + 0.21f), RoomColors.Darker(color, 0.2f));
        c.Outlined(c.Poly(0.01f, x + d * 0.02f, s + 0.24f, x + d * 0.1f, s + 0.22f, x + d * 0.09f, s + 0.15f, x + d * 0.03f, s + 0.17f), color);
        // The glow straddles the slanting lower rim of the shade, which runs from s + 0.15 to s +
        // 0.17, and has to follow the shade or it would be covered by it.
        c.Fill(c.Ellipse(x + d * 0.065f, s + 0.16f, 0.03f, 0.012f), RoomColors.Gold);
    }

    /// <summary>A folder of scripts, a coloured cover over white pages.</summary>
    public static void Scripts(RoomCanvas c, float x, float y, Rgba cover)
    {
        var s = On(y);
        // The pages are 0.02 high and the cover starts exactly there. The cover is 0.005 wider on
        // each side so that it overhangs them.
        c.Outlined(c.Rect(x - 0.06f, s, x + 0.06f, s + 0.02f, 0.004f), RoomColors.Paper);
        c.Outlined(c.Rect(x - 0.065f, s + 0.02f, x + 0.065f, s + 0.034f, 0.004f), cover);
    }

    public static void Mug(RoomCanvas c, float x, float y, Rgba color)
    {
        var s = On(y);
        // The handle is centred on the mug's right edge and drawn first, so the body hides its
        // inner half and only a bow of 0.014 sticks out.
        c.Outlined(c.Capsule(x + 0.025f, s + 0.025f, x + 0.025f, s + 0.045f, 0.014f, 0.014f), color);
        c.Outlined(c.Rect(x - 0.025f, s, x + 0.025f, s + 0.065f, 0.01f), color);
    }

    /// <summary>A monitor: a deep box with a rounded screen until the eighties, a thin panel on a foot after.</summary>
    public static void Monitor(RoomCanvas c, float x, float y, float halfWidth, bool flat, Rgba casing, Action<RoomCanvas, float, float, float, float> screen)
    {
        var s = On(y);
        // Both branches must set these corners, since the screen fill and the callback below are
        // shared by the two shapes of monitor.
        float x0, y0, x1, y1;
        if (flat)
        {
            c.Outlined(c.Rect(x - 0.05f, s, x + 0.05f, s + 0.015f, 0.008f), RoomColors.Darker(casing, 0.2f));
            c.Outlined(c.Rect(x - 0.015f, s + 0.01f, x + 0.015f, s + 0.07f), RoomColors.Darker(casing, 0.2f));
            // The panel starts at s + 0.06, over the top of the foot's post, and the screen is
            // inset by 0.015 on all four sides. The inset is fixed, so halfWidth has to be above
            // 0.025 for the screen to have any height.
            var h = halfWidth * 1.2f;
            c.Outlined(c.Rect(x - halfWidth, s + 0.06f, x + halfWidth, s + 0.06f + h, 0.012f), casing);
            (x0, y0, x1, y1) = (x - halfWidth + 0.015f, s + 0.075f, x + halfWidth - 0.015f, s + 0.045f + h);
        }
        else
        {
            // The box leaves 0.03 around the screen at the sides and top but 0.045 below it, which
            // makes room for the green light. For halfWidth 0.15, h is 0.24, the casing runs from
            // s + 0.025 to s + 0.265 and the screen from s + 0.07 to s + 0.235. The height left
            // for the screen is h - 0.075, so halfWidth must stay above about 0.047.
            var h = halfWidth * 1.6f;
            c.Outlined(c.Rect(x - halfWidth * 0.7f, s, x + halfWidth * 0.7f, s + 0.03f, 0.01f), RoomColors.Darker(casing, 0.15f));
            c.Outlined(c.Rect(x - halfWidth, s + 0.025f, x + halfWidth, s + 0.025f + h, 0.03f), casing);
            c.Fill(c.Rect(x + halfWidth * 0.55f, s + 0.04f, x + halfWidth * 0.8f, s + 0.055f, 0.005f), RoomColors.Green);
            (x0, y0, x1, y1) = (x - halfWidth + 0.03f, s + 0.07f, x + halfWidth - 0.03f, s + h - 0.005f);
        }

        c.Fill(c.Rect(x0, y0, x1, y1, flat ? 0.004f : 0.025f), RoomColors.Screen);
        // The callback runs last so its picture lies over the blank screen. It gets left, bottom,
        // right and top in that order, and is called without a null check, so a blank screen needs
        // a callback that draws nothing.
        screen(c, x0, y0, x1, y1);
    }

    /// <summary>
    /// The far edge is 0.01 shorter at each end, which makes the board look tilted away. One dark
    /// line stands for the keys; it is inset by 0.025 at each end, so halfWidth must be larger than
    /// that.
    /// </summary>
    public static void Keyboard(RoomCanvas c, float x, float y, float halfWidth, Rgba color)
    {
        var s = On(y);
        c.Outlined(c.Poly(0.008f, x - halfWidth, s, x + halfWidth, s, x + halfWidth - 0.01f, s + 0.025f, x - halfWidth + 0.01f, s + 0.025f), color);
        c.Fill(c.Line(0.008f, x - halfWidth + 0.025f, s + 0.013f, x + halfWidth - 0.025f, s + 0.013f), RoomColors.Darker(color, 0.25f));
    }

    /// <summary>A film camera in profile, two reels on top and the lens to one side, as on the icon.</summary>
    public static void FilmCamera(RoomCanvas c, float x, float y, float size, Rgba body, bool lensLeft)
    {
        // Only the lens and the red light follow d, and they sit on opposite sides. The reels and
        // the body keep their places whichever way the lens points.
        var d = lensLeft ? -1f : 1f;
        // The base is y itself, without On, and each offset and radius is multiplied by size, so
        // the camera scales evenly about the point (x, y).
        var s = y;
        c.Outlined(c.Circle(x - 0.35f * size, s + 0.78f * size, 0.24f * size), RoomColors.Grey);
        c.Outlined(c.Circle(x + 0.25f * size, s + 0.84f * size, 0.28f * size), RoomColors.Grey);
        // These two entries repeat the centres and radii of the discs just drawn, so a reel that
        // is moved or resized must be changed in both places.
        foreach (var (cx, cy, r) in new[] { (x - 0.35f * size, s + 0.78f * size, 0.24f * size), (x + 0.25f * size, s + 0.84f * size, 0.28f * size) })
        {
            c.Fill(c.Circle(cx, cy, r * 0.25f), RoomColors.GreyDark);
            for (var i = 0; i < 5; i++)
            {
                // Five holes stand 72 degrees apart, the first pointing right. They lie between
                // 0.4 and 0.76 of the radius, clear of the hub at 0.25 and of the rim.
                var a = i * MathF.Tau / 5f;
                c.Fill(c.Circle(cx + MathF.Cos(a) * r * 0.58f, cy + MathF.Sin(a) * r * 0.58f, r * 0.18f), RoomColors.White);
            }
        }

        // The body follows the reels so that it covers the foot of the smaller one, which reaches
        // down to 0.54 of size while the body's top is at 0.55.
        c.Outlined(c.Rect(x - 0.55f * size, s, x + 0.5f * size, s + 0.55f * size, 0.08f * size), body);
        c.Fill(c.Rect(x - 0.45f * size, s + 0.06f * size, x + 0.4f * size, s + 0.14f * size, 0.03f * size), RoomColors.Darker(body, 0.18f));
        // The hood widens away from the body, from 0.25 of size in height to 0.51. The body is not
        // symmetrical about x, so a left lens overlaps it by 0.05 of size and a right lens starts
        // right at its edge.
        c.Outlined(c.Poly(0.02f * size, x + d * 0.5f * size, s + 0.15f * size, x + d * 0.85f * size, s + 0.02f * size, x + d * 0.85f * size, s + 0.53f * size, x + d * 0.5f * size, s + 0.4f * size), RoomColors.Grey);
        c.Fill(c.Circle(x - d * 0.3f * size, s + 0.38f * size, 0.06f * size), RoomColors.Red);
    }

    /// <summary>A stack of round film cans.</summary>
    public static void FilmCans(RoomCanvas c, float x, float y, int count, Rgba color)
    {
        var s = On(y);
        // Cans are 0.024 high and step by 0.028, so a thin gap separates them; three cans reach s
        // + 0.08. Odd ones shift right by 0.01 and are lighter, which keeps the stack from reading
        // as one block. A count of zero or less draws nothing.
        for (var i = 0; i < count; i++)
        {
            var cy = s + i * 0.028f;
            c.Outlined(c.Rect(x - 0.08f + (i % 2) * 0.01f, cy, x + 0.08f + (i % 2) * 0.01f, cy + 0.024f, 0.008f), i % 2 == 0 ? color : RoomColors.Lighter(color, 0.2f));
        }
    }

    /// <summary>An upright editing viewer: a hooded screen on a column with feed and take-up reels on arms.</summary>
    public static void Viewer(RoomCanvas c, float x, float y, Rgba color)
    {
        var s = On(y);
        c.Outlined(c.Rect(x - 0.09f, s, x + 0.09f, s + 0.05f, 0.012f), RoomColors.Darker(color, 0.15f));
        c.Outlined(c.Rect(x - 0.025f, s + 0.04f, x + 0.025f, s + 0.2f), RoomColors.Darker(color, 0.2f));
        // The arms end 0.01 below the reel centres and start inside the area of the hood. Reels
        // and hood are drawn after them and so hide both ends of each arm.
        c.Outlined(c.Line(0.014f, x - 0.02f, s + 0.18f, x - 0.12f, s + 0.33f), RoomColors.GreyDark);
        c.Outlined(c.Line(0.014f, x + 0.02f, s + 0.18f, x + 0.12f, s + 0.33f), RoomColors.GreyDark);
        Reel(c, x - 0.12f, s + 0.34f, 0.07f);
        Reel(c, x + 0.12f, s + 0.34f, 0.06f);
        c.Outlined(c.Rect(x - 0.075f, s + 0.17f, x + 0.075f, s + 0.29f, 0.02f), color);
        c.Fill(c.Rect(x - 0.055f, s + 0.19f, x + 0.055f, s + 0.27f, 0.012f), RoomColors.Cyan);
        c.Fill(c.Rect(x - 0.04f, s + 0.205f, x + 0.01f, s + 0.255f, 0.01f), RoomColors.Lighter(RoomColors.Cyan, 0.35f));
    }

    /// <summary>A film reel face on: a disc with round holes.</summary>
    public static void Reel(RoomCanvas c, float cx, float cy, float r, Rgba? color = null)
    {
        // The centre is given directly, so the caller must leave room for r on every side. Without
        // a colour the disc is grey, and the holes are a darker shade of whichever colour is used.
        c.Outlined(c.Circle(cx, cy, r), color ?? RoomColors.Grey);
        c.Fill(c.Circle(cx, cy, r * 0.22f), RoomColors.GreyDark);
        for (var i = 0; i < 5; i++)
        {
            // The quarter turn puts the first hole at the top, so the reel is symmetrical from
            // left to right. Holes cover 0.38 to 0.78 of the radius, outside the hub at 0.22.
            var a = MathF.PI / 2f + i * MathF.Tau / 5f;
            c.Fill(c.Circle(cx + MathF.Cos(a) * r * 0.58f, cy + MathF.Sin(a) * r * 0.58f, r * 0.2f), RoomColors.Darker(color ?? RoomColors.Grey, 0.35f));
        }
    }

    /// <summary>A reel-to-reel tape machine standing up, two reels over the heads and a row of keys.</summary>
    public static void TapeDeck(RoomCanvas c, float x, float y, float halfWidth, Rgba color)
    {
        var s = On(y);
        // Everything but the line width and corner radii scales with halfWidth. Each reel spans
        // 0.10 to 0.86 of halfWidth from the middle, so the two never touch or leave the case; at
        // halfWidth 0.2 they have a radius of 0.076 at x ± 0.096.
        var h = halfWidth * 1.3f;
        c.Outlined(c.Rect(x - halfWidth, s, x + halfWidth, s + h, 0.02f), color);
        Reel(c, x - halfWidth * 0.48f, s + h * 0.64f, halfWidth * 0.38f, RoomColors.Lighter(RoomColors.Metal, 0.2f));
        Reel(c, x + halfWidth * 0.48f, s + h * 0.64f, halfWidth * 0.38f, RoomColors.Lighter(RoomColors.Metal, 0.2f));
        c.Fill(c.Line(0.008f, x - halfWidth * 0.48f, s + h * 0.3f, x + halfWidth * 0.48f, s + h * 0.3f), RoomColors.Night);
        // Four keys of 0.22 halfWidth step by 0.38, from -0.7 to 0.66 of halfWidth, below the tape
        // line at 0.3 of h. The last one is red.
        for (var i = 0; i < 4; i++)
            c.Fill(c.Rect(x - halfWidth * 0.7f + i * halfWidth * 0.38f, s + h * 0.08f, x - halfWidth * 0.48f + i * halfWidth * 0.38f, s + h * 0.18f, 0.005f), i == 3 ? RoomColors.Red : RoomColors.Grey);
    }

    /// <summary>A mixing desk seen from behind its operator: a sloping panel of faders, knobs and level meters.</summary>
    public static void MixingDesk(RoomCanvas c, float x, float y, float halfWidth, Rgba color, int channels)
    {
        var s = On(y);
        c.Outlined(c.Poly(0.015f, x - halfWidth, s, x + halfWidth, s, x + halfWidth - 0.03f, s + 0.12f, x - halfWidth + 0.03f, s + 0.12f), color);
        // A margin of 0.05 at each end keeps the channels off the sloping sides, and each strip is
        // centred in its step. With halfWidth 0.25 and 8 channels the step is 0.05 and the centres
        // run from x - 0.175 to x + 0.175. Fader caps are 0.024 wide, so a smaller step makes them
        // overlap. With no channels only the bare panel is drawn.
        var step = (2f * halfWidth - 0.1f) / channels;
        for (var i = 0; i < channels; i++)
        {
            var cx = x - halfWidth + 0.05f + step * (i + 0.5f);
            c.Fill(c.Line(0.007f, cx, s + 0.015f, cx, s + 0.06f), RoomColors.Night);
            // The remainder gives 0, 3, 2, 1 and then repeats, so the faders look set by hand yet
            // come out the same on each drawing. The highest cap ends at s + 0.059, just inside
            // its track, which ends at s + 0.06.
            c.Fill(c.Rect(cx - 0.012f, s + 0.02f + (i * 7 % 4) * 0.008f, cx + 0.012f, s + 0.035f + (i * 7 % 4) * 0.008f, 0.003f), RoomColors.White);
            c.Fill(c.Circle(cx, s + 0.08f, 0.009f), i % 3 == 0 ? RoomColors.Red : i % 3 == 1 ? RoomColors.Yellow : RoomColors.Cyan);
            c.Fill(c.Circle(cx, s + 0.102f, 0.007f), RoomColors.Grey);
        }
    }

    /// <summary>A loudspeaker box with a woofer and a tweeter.</summary>
    public static void Speaker(RoomCanvas c, float x, float y, float halfWidth, Rgba color)
    {
        // The box stands on y as given, without On. The woofer ends at about 1.29 halfWidth and
        // the tweeter starts at about 1.38, so a change to the 2.1 or to either radius must keep
        // them apart.
        var h = halfWidth * 2.1f;
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + h, 0.015f), color);
        c.Outlined(c.Circle(x, y + h * 0.32f, halfWidth * 0.62f), RoomColors.Night);
        c.Fill(c.Circle(x, y + h * 0.32f, halfWidth * 0.22f), RoomColors.GreyDark);
        c.Outlined(c.Circle(x, y + h * 0.78f, halfWidth * 0.26f), RoomColors.Night);
    }

    public static void Headphones(RoomCanvas c, float x, float y, Rgba color)
    {
        var s = On(y);
        // The band is one open line whose ends stop at s + 0.03, inside the cups, so the cups
        // drawn next hide them.
        c.Outlined(c.Line(0.014f, x - 0.05f, s + 0.03f, x - 0.045f, s + 0.08f, x, s + 0.1f, x + 0.045f, s + 0.08f, x + 0.05f, s + 0.03f), RoomColors.GreyDark);
        c.Outlined(c.Ellipse(x - 0.052f, s + 0.025f, 0.022f, 0.03f), color);
        c.Outlined(c.Ellipse(x + 0.052f, s + 0.025f, 0.022f, 0.03f), color);
    }

    /// <summary>A painting on glass on a little stand: the mountains and sky of a place that was never built.</summary>
    public static void MattePainting(RoomCanvas c, float x, float y, float halfWidth)
    {
        var s = On(y);
        var h = halfWidth * 1.2f;
        // The legs lean inwards and run up behind the glass. The picture starts at s + 0.05 and
        // covers them above that, so only their feet show.
        c.Outlined(c.Line(0.016f, x - halfWidth * 0.6f, s, x - halfWidth * 0.4f, s + h), RoomColors.WoodDark);
        c.Outlined(c.Line(0.016f, x + halfWidth * 0.6f, s, x + halfWidth * 0.4f, s + h), RoomColors.WoodDark);
        var (x0, y0, x1, y1) = (x - halfWidth, s + 0.05f, x + halfWidth, s + 0.05f + h);
        c.Outlined(c.Rect(x0, y0, x1, y1, 0.01f), RoomColors.Sky);
        // Points are measured from the left edge in halves of the width, so x1 lies at 2
        // halfWidth. The green ground drawn later hides the lowest 0.22 of the mountains.
        c.Fill(c.Poly(0f, x0, y0, x0 + halfWidth * 0.55f, y0 + h * 0.62f, x0 + halfWidth * 0.9f, y0 + h * 0.36f, x0 + halfWidth * 1.35f, y0 + h * 0.78f, x1, y0 + h * 0.3f, x1, y0), RoomColors.Purple);
        // The snow shares its tip with the first peak, at 0.55 and 0.62, so the two have to move
        // together.
        c.Fill(c.Poly(0f, x0 + halfWidth * 0.4f, y0 + h * 0.47f, x0 + halfWidth * 0.55f, y0 + h * 0.62f, x0 + halfWidth * 0.7f, y0 + h * 0.5f), RoomColors.White);
        c.Fill(c.Rect(x0, y0, x1, y0 + h * 0.22f), RoomColors.Green);
        c.Fill(c.Circle(x1 - halfWidth * 0.35f, y1 - h * 0.22f, halfWidth * 0.12f), RoomColors.Gold);
        // Cutting the inner rectangle out leaves a frame 0.012 wide that does not cover the
        // picture. It is drawn last to tidy the edges of the landscape shapes.
        c.Outlined(c.Rect(x0, y0, x1, y1, 0.01f).Subtract(c.Rect(x0 + 0.012f, y0 + 0.012f, x1 - 0.012f, y1 - 0.012f)), RoomColors.WoodDark);
    }

    public static void PaintJars(RoomCanvas c, float x, float y)
    {
        var s = On(y);
        Rgba[] colors = [RoomColors.Red, RoomColors.Blue, RoomColors.Yellow];
        for (var i = 0; i < colors.Length; i++)
        {
            // Subtracting 1 centres exactly three jars on x; another colour would extend the row
            // to the right only.
            var cx = x + (i - 1) * 0.045f;
            c.Outlined(c.Rect(cx - 0.018f, s, cx + 0.018f, s + 0.045f, 0.008f), RoomColors.White);
            c.Fill(c.Rect(cx - 0.014f, s + 0.004f, cx + 0.014f, s + 0.028f, 0.006f), colors[i]);
        }

        // The brush starts inside the third jar's outline and leans right, drawn last so it lies
        // in front of the glass.
        c.Outlined(c.Line(0.008f, x + 0.04f, s + 0.03f, x + 0.075f, s + 0.12f), RoomColors.WoodDark);
    }

    /// <summary>A scale model of a set: little houses, a tower and trees on a board.</summary>
    public static void ModelTown(RoomCanvas c, float x, float y, float halfWidth)
    {
        var s = On(y);
        c.Outlined(c.Rect(x - halfWidth, s - 0.005f, x + halfWidth, s + 0.025f, 0.008f), RoomColors.Green);
        (float Dx, float W, float H, Rgba Color)[] houses =
        [
            (-0.7f, 0.1f, 0.08f, RoomColors.Paper), (-0.35f, 0.12f, 0.13f, RoomColors.Orange), (0.05f, 0.08f, 0.19f, RoomColors.White),
            (0.38f, 0.12f, 0.09f, RoomColors.Pink),
        ];
        // Positions scale with halfWidth but house sizes are fixed, so a narrow board crowds the
        // houses and later ones stand in front. At halfWidth 0.3 the first house ends at x - 0.16
        // and the second starts at x - 0.165, so they already overlap slightly.
        foreach (var (dx, w, h, color) in houses)
        {
            var hx = x + dx * halfWidth;
            // Walls start 0.005 below the top of the board so that no gap shows, and the roof
            // rises 0.04 above them with eaves of 0.01.
            c.Outlined(c.Rect(hx - w / 2f, s + 0.02f, hx + w / 2f, s + 0.02f + h, 0.005f), color);
            c.Outlined(c.Poly(0.005f, hx - w / 2f - 0.01f, s + 0.02f + h, hx + w / 2f + 0.01f, s + 0.02f + h, hx, s + 0.06f + h), RoomColors.Red);
            c.Fill(c.Rect(hx - 0.015f, s + 0.03f, hx + 0.015f, s + 0.06f, 0.004f), RoomColors.Blue);
        }

        foreach (var dx in new[] { -0.9f, 0.75f })
        {
            var tx = x + dx * halfWidth;
            c.Outlined(c.Rect(tx - 0.006f, s + 0.02f, tx + 0.006f, s + 0.05f), RoomColors.WoodDark);
            // The crown reaches down to s + 0.04 and covers the top of the trunk, which ends at s
            // + 0.05.
            c.Outlined(c.Circle(tx, s + 0.07f, 0.03f), RoomColors.Leaf);
        }
    }

    /// <summary>Rolled plans, one lying, one leaning.</summary>
    public static void Blueprints(RoomCanvas c, float x, float y)
    {
        var s = On(y);
        // The centre line is one radius above s, so the lying roll just touches the desk. The
        // leaning one is drawn later and crosses in front of it.
        c.Outlined(c.Capsule(x - 0.08f, s + 0.015f, x + 0.08f, s + 0.015f, 0.015f, 0.015f), RoomColors.Blue);
        c.Outlined(c.Capsule(x + 0.02f, s + 0.02f, x + 0.1f, s + 0.17f, 0.014f, 0.014f), RoomColors.Lighter(RoomColors.Blue, 0.4f));
    }

    /// <summary>A small gold cup on a dark foot.</summary>
    public static void Trophy(RoomCanvas c, float x, float y, float size)
    {
        // Here y is the surface itself, such as a shelf top. Foot, stem and cup are given in parts
        // of size; the stem starts at 0.2, inside the foot that ends at 0.25, so they join, and
        // the cup's rim is at 1.1.
        c.Outlined(c.Rect(x - 0.5f * size, y, x + 0.5f * size, y + 0.25f * size, 0.06f * size), RoomColors.WoodDark);
        c.Outlined(c.Rect(x - 0.1f * size, y + 0.2f * size, x + 0.1f * size, y + 0.55f * size), RoomColors.Yellow);
        c.Outlined(c.Poly(0.1f * size, x - 0.45f * size, y + 1.1f * size, x + 0.45f * size, y + 1.1f * size, x + 0.2f * size, y + 0.55f * size, x - 0.2f * size, y + 0.55f * size), RoomColors.Gold);
        c.Fill(c.Rect(x - 0.28f * size, y + 0.8f * size, x - 0.14f * size, y + 1.02f * size, 0.05f * size), RoomColors.Lighter(RoomColors.Gold, 0.5f));
    }

    /// <summary>A statuette on a foot, the awards' figure: a slim gold figure with a round head.</summary>
    public static void Statuette(RoomCanvas c, float x, float y, float size)
    {
        c.Outlined(c.Rect(x - 0.35f * size, y, x + 0.35f * size, y + 0.22f * size, 0.05f * size), RoomColors.Night);
        c.Outlined(c.Poly(0.06f * size, x - 0.14f * size, y + 0.2f * size, x + 0.14f * size, y + 0.2f * size, x + 0.11f * size, y + 0.85f * size, x - 0.11f * size, y + 0.85f * size), RoomColors.Gold);
        // The head's lower edge is at 0.85 of size, exactly where the body ends, so changing its
        // radius or centre opens a gap or sinks it into the shoulders.
        c.Outlined(c.Circle(x, y + 0.97f * size, 0.12f * size), RoomColors.Gold);
    }

    public static void Laptop(RoomCanvas c, float x, float y, Rgba color, Action<RoomCanvas, float, float, float, float> screen)
    {
        var s = On(y);
        c.Outlined(c.Rect(x - 0.1f, s, x + 0.1f, s + 0.015f, 0.006f), RoomColors.Darker(color, 0.15f));
        c.Outlined(c.Poly(0.01f, x - 0.09f, s + 0.012f, x + 0.09f, s + 0.012f, x + 0.08f, s + 0.13f, x - 0.08f, s + 0.13f), color);
        c.Fill(c.Poly(0.006f, x - 0.075f, s + 0.025f, x + 0.075f, s + 0.025f, x + 0.068f, s + 0.118f, x - 0.068f, s + 0.118f), RoomColors.Screen);
        // The callback gets an upright rectangle of 0.14 by 0.083, not the tapered outline of the
        // panel, in the same order of corners as for Monitor.
        screen(c, x - 0.07f, s + 0.03f, x + 0.07f, s + 0.113f);
    }

    /// <summary>A light box with a row of slides on it, lit from within.</summary>
    public static void LightBox(RoomCanvas c, float x, float y, float halfWidth)
    {
        var s = On(y);
        c.Outlined(c.Poly(0.01f, x - halfWidth, s, x + halfWidth, s, x + halfWidth - 0.015f, s + 0.05f, x - halfWidth + 0.015f, s + 0.05f), RoomColors.Paper);
        for (var i = 0; i < 3; i++)
        {
            // Slides sit at -0.6, 0 and 0.6 of halfWidth but are always 0.05 wide. Below a
            // halfWidth of about 0.083 they overlap, and from 0.1 up they stay within the box.
            var cx = x - halfWidth * 0.6f + i * halfWidth * 0.6f;
            c.Outlined(c.Rect(cx - 0.025f, s + 0.012f, cx + 0.025f, s + 0.04f, 0.004f), i == 1 ? RoomColors.Orange : RoomColors.Cyan);
        }
    }
}
