/*
 * Turns an icon kind into layered fills on a canvas that the caller has already aimed at the right
 * cell. Paint picks a private drawing method by kind, and that method fills paths from back to
 * front, so a later fill covers an earlier one. Coordinates run from 0 to 128 with y growing
 * downwards, and the canvas transform maps them to pixels; nothing here sets or resets that
 * transform. The only shared state is the read-only palette, so icons can be painted in any order.
 */
using System.Numerics;

namespace Solvane.Tools.Icons;

/// <summary>
/// Draws each icon of the sheet into a 128-unit square: flat shapes in the game's palette, two tones at most per
/// part, nothing thinner than 4 units so that an icon shown at half size keeps 2 px lines.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// IconSheet.Draw divides its cell size by this to get the scale, 128 / 128 = 1 at present. The
    /// coordinates below are written for 128 and don't follow a change here.
    /// </summary>
    public const float Size = 128f;

    /// <summary>
    /// The palette is parsed once, when the type is initialised, so a malformed string stops every
    /// icon and not just the one that uses it. Most Dark entries serve as the rim or shade beneath
    /// their base colour. Money, Fans and Star are colours here, although IconKind has members of
    /// the same names.
    /// </summary>
    private static readonly Rgba White = Rgba.Hex("#F5F7FA");
    private static readonly Rgba Ink = Rgba.Hex("#1B2233");
    private static readonly Rgba Panel = Rgba.Hex("#263047");
    private static readonly Rgba Secondary = Rgba.Hex("#4FA3F7");
    private static readonly Rgba SecondaryDark = Rgba.Hex("#2E78C7");
    private static readonly Rgba Danger = Rgba.Hex("#E5534B");
    private static readonly Rgba DangerDark = Rgba.Hex("#B23A33");
    private static readonly Rgba Good = Rgba.Hex("#4CC38A");
    private static readonly Rgba GoodDark = Rgba.Hex("#2F9567");
    private static readonly Rgba Disabled = Rgba.Hex("#6B7489");
    private static readonly Rgba DisabledDark = Rgba.Hex("#4D5468");
    private static readonly Rgba Silver = Rgba.Hex("#AAB4C8");
    private static readonly Rgba SilverDark = Rgba.Hex("#7F8AA3");
    private static readonly Rgba Money = Rgba.Hex("#6BD17A");
    private static readonly Rgba MoneyDark = Rgba.Hex("#3E9F50");
    private static readonly Rgba Fans = Rgba.Hex("#F06FA4");
    private static readonly Rgba FansLight = Rgba.Hex("#F9A8CA");
    private static readonly Rgba Research = Rgba.Hex("#53D1E0");
    private static readonly Rgba Star = Rgba.Hex("#FFD45C");
    private static readonly Rgba StarDark = Rgba.Hex("#F29D38");
    private static readonly Rgba Gold = Rgba.Hex("#F2B233");
    private static readonly Rgba GoldDark = Rgba.Hex("#C98718");
    private static readonly Rgba GoldLight = Rgba.Hex("#FFE08A");
    private static readonly Rgba Flame = Rgba.Hex("#FF6B3D");
    private static readonly Rgba Glass = Rgba.Hex("#DCE5F5");
    /// <summary>
    /// Equal in value to Silver but used only for the flask's lip, so changing one leaves the other
    /// alone.
    /// </summary>
    private static readonly Rgba GlassDark = Rgba.Hex("#AAB4C8");

    /// <summary>
    /// Expects canvas.Transform to place the 128-unit square already. IconSheet.Draw calls this for
    /// every enum value, so a new IconKind without a case here reaches the default branch, and the
    /// exception stops the whole sheet.
    /// </summary>
    public static void Paint(IconKind kind, VectorCanvas canvas)
    {
        switch (kind)
        {
            case IconKind.MoneyBlue:
                Coin(canvas, Secondary, SecondaryDark, White);
                break;
            case IconKind.ResearchBlue:
                Flask(canvas, Secondary, SecondaryDark);
                break;
            case IconKind.StudyProgramUp:
                StudyUp(canvas);
                break;
            case IconKind.MoneyDisabled:
                Coin(canvas, Disabled, DisabledDark, Silver);
                break;
            case IconKind.ResearchRed:
                Flask(canvas, Danger, DangerDark);
                break;
            case IconKind.MoneyRed:
                Coin(canvas, Danger, DangerDark, White);
                break;
            case IconKind.MoneyWhite:
                // The face is white, so the mark takes a dark grey; the light marks of the other
                // coins would vanish on it.
                Coin(canvas, White, Silver, DisabledDark);
                break;
            case IconKind.Fire:
                Fire(canvas);
                break;
            case IconKind.GlowingStar:
                GlowingStar(canvas);
                break;
            case IconKind.Money:
                Coin(canvas, Money, MoneyDark, White);
                break;
            case IconKind.Fans:
                Heart(canvas);
                break;
            case IconKind.ResearchPoints:
                // The shade is given in place because the palette has no darker partner for
                // Research.
                Flask(canvas, Research, Rgba.Hex("#2FA5B4"));
                break;
            case IconKind.Star:
                canvas.Fill(new VectorPath().Star(64, 68, 58, 25, cornerRadius: 6), Star);
                break;
            case IconKind.Clock:
                Clock(canvas);
                break;
            case IconKind.Calendar:
                Calendar(canvas);
                break;
            case IconKind.Lock:
                Lock(canvas);
                break;
            case IconKind.FilmReel:
                FilmReel(canvas);
                break;
            case IconKind.Camera:
                Camera(canvas);
                break;
            case IconKind.Trophy:
                Trophy(canvas);
                break;
            case IconKind.Acting:
                Mask(canvas);
                break;
            case IconKind.Decor:
                Brush(canvas);
                break;
            case IconKind.Action:
                Burst(canvas);
                break;
            case IconKind.Music:
                Notes(canvas);
                break;
            case IconKind.Vfx:
                Sparkles(canvas);
                break;
            case IconKind.Atmosphere:
                MoonAndCloud(canvas);
                break;
            case IconKind.ProgressRing:
                // A band 16 units wide, from radius 42 to 58; the hole leaves the middle
                // unpainted.
                canvas.Fill(new VectorPath().Circle(64, 64, 58).Circle(64, 64, 42, hole: true), White);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No picture for this icon.");
        }
    }

    /// <summary>
    /// Shared by the five money icons, which differ only in their three colours.
    /// </summary>
    private static void Coin(VectorCanvas canvas, Rgba face, Rgba rim, Rgba mark)
    {
        // The darker disc peeking out below reads as the coin's edge.
        canvas.Fill(new VectorPath().Circle(64, 70, 54), rim);
        // Same radius as the rim but 8 units higher, so the rim shows as a crescent that is 8
        // units deep at the bottom.
        canvas.Fill(new VectorPath().Circle(64, 62, 54), face);
        canvas.Fill(new VectorPath().Circle(64, 62, 43).Circle(64, 62, 37, hole: true), rim.WithAlpha(0.55f));

        // The two arcs form an S. The upper one ends at -1.5 pi, straight below its centre, at
        // (64, 51 + 11) = (64, 62); the lower one starts at -pi / 2, straight above its centre, at
        // (64, 73 - 11) = (64, 62). Because they share that point, the stroke below drops the
        // first point of the lower arc. Moving a centre or changing a radius needs a matching
        // change in the other arc.
        var upper = VectorPath.Arc(64, 51, 11, -0.6f, -MathF.PI * 1.5f, 20);
        var lower = VectorPath.Arc(64, 73, 11, -MathF.PI / 2, MathF.PI * 0.8f, 20);
        var s = new VectorPath().Stroke([.. upper, .. lower[1..]], 9);
        // The upright runs from 31 to 93, centred on the face at y = 62.
        s.Stroke([new Vector2(64, 31), new Vector2(64, 93)], 7);
        canvas.Fill(s, mark);
    }

    private static void Flask(VectorCanvas canvas, Rgba liquid, Rgba liquidDark)
    {
        // Starts at the neck's top left and goes clockwise; the neck is 28 wide and spreads below
        // y = 52 to a base 88 wide.
        Vector2[] outline = [new(50, 24), new(78, 24), new(78, 52), new(108, 104), new(108, 112), new(20, 112), new(20, 104), new(50, 52)];
        var body = VectorPath.Rounded(outline, 9);
        canvas.Fill(new VectorPath().Add(body), Glass);
        // Clipping the glass outline itself makes the liquid fit the walls exactly. The surface
        // lies at y = 70, and the lower limit of 200 is beyond the base at 112, so it cuts
        // nothing.
        canvas.Fill(new VectorPath().Add(VectorPath.ClipRows(body, 70, 200)), liquid);
        canvas.Fill(new VectorPath().Add(VectorPath.ClipRows(body, 98, 200)), liquidDark.WithAlpha(0.45f));
        canvas.Fill(new VectorPath().RoundedRect(42, 14, 86, 28, 6), GlassDark);
        // The bubbles span y = 76 to 106, which keeps them below the surface at 70; raise the
        // surface limit and they must move too.
        canvas.Fill(new VectorPath().Circle(52, 92, 6).Circle(72, 84, 8).Circle(66, 102, 4), White.WithAlpha(0.85f));
        canvas.Fill(new VectorPath().RoundedRect(55, 32, 62, 56, 3.5f), White.WithAlpha(0.7f));
    }

    private static void StudyUp(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Circle(64, 68, 56), GoodDark);
        canvas.Fill(new VectorPath().Circle(64, 62, 56), Good);
        // Mirrored about x = 64: the head spans 30 to 98 and the shaft 52 to 76, so a moved point
        // needs its partner moved to 128 - x.
        Vector2[] arrow = [new(64, 22), new(98, 58), new(76, 58), new(76, 98), new(52, 98), new(52, 58), new(30, 58)];
        canvas.Fill(new VectorPath().Polygon(arrow, 5), White);
    }

    private static void Fire(VectorCanvas canvas)
    {
        // The last curve ends on the starting point (64, 118), so Close adds no visible edge. The
        // tips are at (40, 22) and (70, 6), with the notch between them at (58, 54).
        var outer = new VectorPath()
            .MoveTo(64, 118)
            .CubicTo(36, 118, 18, 98, 20, 74)
            .CubicTo(22, 54, 36, 44, 40, 22)
            .CubicTo(52, 32, 58, 42, 58, 54)
            .CubicTo(68, 42, 74, 26, 70, 6)
            .CubicTo(94, 22, 110, 50, 108, 78)
            .CubicTo(106, 102, 88, 118, 64, 118)
            .Close();
        canvas.Fill(outer, Flame);
        // Its base stops at 116, 2 units above the outer flame's, so a thin edge of the darker
        // colour remains underneath.
        var inner = new VectorPath()
            .MoveTo(64, 116)
            .CubicTo(46, 116, 38, 102, 40, 88)
            .CubicTo(42, 76, 50, 70, 52, 56)
            .CubicTo(60, 64, 62, 72, 62, 80)
            .CubicTo(70, 72, 74, 62, 74, 50)
            .CubicTo(86, 62, 92, 80, 88, 94)
            .CubicTo(86, 108, 76, 116, 64, 116)
            .Close();
        canvas.Fill(inner, Star);
    }

    private static void GlowingStar(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Star(64, 68, 62, 28, cornerRadius: 7), StarDark);
        // Its tips reach 48, beyond the outer star's notches at 28, so it stays inside only while
        // both stars have the same number of points and the same direction.
        canvas.Fill(new VectorPath().Star(64, 67, 48, 22, cornerRadius: 5), Star);
        canvas.Fill(new VectorPath().Circle(52, 52, 6), White.WithAlpha(0.8f));
    }

    private static void Heart(VectorCanvas canvas)
    {
        // The first three curves climb the left half to the notch at (64, 30), and the last three
        // mirror them back down the right. Each x on one side has 128 - x on the other, such as 10
        // and 118, so edit them in pairs.
        var heart = new VectorPath()
            .MoveTo(64, 112)
            .CubicTo(30, 88, 10, 70, 10, 46)
            .CubicTo(10, 28, 24, 14, 42, 14)
            .CubicTo(52, 14, 60, 20, 64, 30)
            .CubicTo(68, 20, 76, 14, 86, 14)
            .CubicTo(104, 14, 118, 28, 118, 46)
            .CubicTo(118, 70, 98, 88, 64, 112)
            .Close();
        canvas.Fill(heart, Fans);
        canvas.Fill(new VectorPath().Ellipse(38, 40, 12, 8), FansLight);
    }

    private static void Clock(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Circle(64, 64, 56), Secondary);
        canvas.Fill(new VectorPath().Circle(64, 64, 45), White);
        var ticks = new VectorPath();
        // Sine for x and minus cosine for y put tick 0 at the top and run clockwise: i = 3 gives
        // sin 1, cos 0, a tick from (95, 64) to (104, 64). Every third tick is longer and wider, 9
        // by 6 units against 4 by 4.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            var (sin, cos) = MathF.SinCos(a);
            var outer = i % 3 == 0 ? 40f : 39f;
            var inner = i % 3 == 0 ? 31f : 35f;
            ticks.Stroke([new Vector2(64 + sin * inner, 64 - cos * inner), new Vector2(64 + sin * outer, 64 - cos * outer)], i % 3 == 0 ? 6 : 4);
        }

        canvas.Fill(ticks, Silver);
        // One hand points straight up and the other, 20 right and 12 down, at about four o'clock.
        // The red hub is filled afterwards to cover their joint.
        canvas.Fill(new VectorPath().Stroke([new(64, 64), new(64, 36)], 8).Stroke([new(64, 64), new(84, 76)], 6), Ink);
        canvas.Fill(new VectorPath().Circle(64, 64, 7), Danger);
    }

    private static void Calendar(VectorCanvas canvas)
    {
        var page = VectorPath.Rounded([new(14, 24), new(114, 24), new(114, 114), new(14, 114)], 14);
        canvas.Fill(new VectorPath().Add(page), White);
        // Cut from the page's own outline, so the red header keeps the rounded top corners and
        // ends in a straight edge at y = 52.
        canvas.Fill(new VectorPath().Add(VectorPath.ClipRows(page, 0, 52)), Danger);
        canvas.Fill(new VectorPath().RoundedRect(34, 10, 46, 36, 6).RoundedRect(82, 10, 94, 36, 6), Disabled);

        // Day cells are collected in two paths because each fill has a single colour; one cell
        // goes to the highlight and the others to the grid.
        var grid = new VectorPath();
        var highlight = new VectorPath();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Columns start at 24, 45, 66 and 87 and rows at 62, 78 and 94. With cells of 15
                // by 11 the block ends at (102, 105), inside the page edge at 114; the highlighted
                // cell starts at (66, 78).
                var x = 24 + column * 21;
                var y = 62 + row * 16;
                (row == 1 && column == 2 ? highlight : grid).RoundedRect(x, y, x + 15, y + 11, 3);
            }
        }

        canvas.Fill(grid, Silver);
        canvas.Fill(highlight, Secondary);
    }

    private static void Lock(VectorCanvas canvas)
    {
        // The arc covers the upper half circle and ends at (38, 48) and (90, 48), where the two
        // legs begin. The legs run to 62, past the body's top at 56, and the body is filled later
        // to hide their ends.
        var shackle = new VectorPath().StrokeArc(64, 48, 26, MathF.PI, MathF.Tau, 13);
        shackle.Stroke([new(38, 48), new(38, 62)], 13).Stroke([new(90, 48), new(90, 62)], 13);
        canvas.Fill(shackle, Silver);
        canvas.Fill(new VectorPath().RoundedRect(22, 58, 106, 116, 14), GoldDark);
        canvas.Fill(new VectorPath().RoundedRect(22, 56, 106, 110, 14), Gold);
        var keyhole = new VectorPath().Circle(64, 78, 10);
        keyhole.Polygon([new(58, 82), new(70, 82), new(73, 98), new(55, 98)], 3);
        canvas.Fill(keyhole, Panel);
    }

    private static void FilmReel(VectorCanvas canvas)
    {
        // A strip of film runs off the reel to the lower right.
        canvas.Fill(new VectorPath().Polygon([new(70, 100), new(118, 100), new(118, 118), new(64, 118)], 3), Disabled);

        // Six holes of radius 12 sit 30 from the centre. They reach from 18 to 42, clear of both
        // the hub hole at 7 and the darker rim that begins at 46.
        var reel = new VectorPath().Circle(60, 60, 52);
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 6);
            reel.Circle(60 + sin * 30, 60 - cos * 30, 12, hole: true);
        }

        reel.Circle(60, 60, 7, hole: true);
        canvas.Fill(reel, Silver);
        canvas.Fill(new VectorPath().Circle(60, 60, 52).Circle(60, 60, 46, hole: true), SilverDark);
        var perforation = new VectorPath();
        for (var i = 0; i < 4; i++)
            perforation.RoundedRect(80 + i * 10, 104, 86 + i * 10, 114, 1.5f);
        canvas.Fill(perforation, Panel);
    }

    private static void Camera(VectorCanvas canvas)
    {
        // Reels and lens hood come before the body, which hides the places where they run into it:
        // the reels reach down to y = 60 and 57, below its top at 56, and the hood starts at x =
        // 84, left of its edge at 92.
        canvas.Fill(Reel(34, 38, 22), Silver);
        canvas.Fill(Reel(78, 32, 25), Silver);
        canvas.Fill(new VectorPath().Polygon([new(84, 70), new(120, 54), new(120, 108), new(84, 92)], 4), Silver);
        canvas.Fill(new VectorPath().RoundedRect(8, 58, 92, 112, 12), SecondaryDark);
        canvas.Fill(new VectorPath().RoundedRect(8, 56, 92, 106, 12), Secondary);
        canvas.Fill(new VectorPath().Circle(28, 74, 6), Danger);
    }

    /// <summary>A disc with five round holes and a hub hole: the reels of the film reel and the camera.</summary>
    private static VectorPath Reel(float cx, float cy, float radius)
    {
        // Returns the path unfilled, so the caller chooses the colour. Hole sizes scale with the
        // radius: at 25, holes of 5.5 lie 13.75 from the centre. Camera uses this for both of its
        // reels, while FilmReel cuts its own six holes.
        var reel = new VectorPath().Circle(cx, cy, radius);
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 5);
            reel.Circle(cx + sin * radius * 0.55f, cy - cos * radius * 0.55f, radius * 0.22f, hole: true);
        }

        return reel.Circle(cx, cy, radius * 0.12f, hole: true);
    }

    private static void Trophy(VectorCanvas canvas)
    {
        var handles = new VectorPath().StrokeArc(30, 42, 15, MathF.PI * 0.5f, MathF.PI * 1.5f, 9);
        handles.StrokeArc(98, 42, 15, -MathF.PI * 0.5f, MathF.PI * 0.5f, 9);
        canvas.Fill(handles, GoldDark);

        // The stem runs from 76 to 96, so it tucks under the cup, whose bottom is at 82, and
        // overlaps the base, whose top is at 94.
        canvas.Fill(new VectorPath().Polygon([new(56, 76), new(72, 76), new(76, 96), new(52, 96)], 2), GoldDark);
        canvas.Fill(new VectorPath().RoundedRect(34, 94, 94, 118, 6), GoldDark);
        canvas.Fill(new VectorPath().RoundedRect(40, 98, 88, 108, 3), GoldLight.WithAlpha(0.6f));

        var cup = new VectorPath()
            .MoveTo(26, 16)
            .LineTo(102, 16)
            .CubicTo(102, 54, 88, 82, 64, 82)
            .CubicTo(40, 82, 26, 54, 26, 16)
            .Close();
        canvas.Fill(cup, Gold);
        canvas.Fill(new VectorPath().RoundedRect(22, 10, 106, 22, 5), GoldDark);
        canvas.Fill(new VectorPath().Star(64, 46, 17, 7.5f, cornerRadius: 2), GoldLight);
    }

    /// <summary>Acting: a smiling theatre mask.</summary>
    private static void Mask(VectorCanvas canvas)
    {
        var face = new VectorPath()
            .MoveTo(16, 18)
            .CubicTo(44, 28, 84, 28, 112, 18)
            .CubicTo(118, 70, 100, 114, 64, 116)
            .CubicTo(28, 114, 10, 70, 16, 18)
            .Close();
        canvas.Fill(face, GoldDark);
        // Reuses the outline of the face, cut off at y = 108, so the darker fill remains visible
        // only as a chin down to 116.
        canvas.Fill(new VectorPath().Add(VectorPath.ClipRows(face.Contours[0], 0, 108)), Gold);
        var features = new VectorPath().Ellipse(44, 52, 11, 8).Ellipse(84, 52, 11, 8);
        // With y downwards, the angles from 0.2 pi to 0.8 pi pass through the lowest point, (64,
        // 92), which makes the arc a smile; its ends are near y = 81.
        features.StrokeArc(64, 66, 26, MathF.PI * 0.2f, MathF.PI * 0.8f, 9);
        canvas.Fill(features, Panel);
        canvas.Fill(new VectorPath().Ellipse(34, 34, 9, 5), GoldLight.WithAlpha(0.8f));
    }

    /// <summary>Decor: a paint brush with a stroke of paint.</summary>
    private static void Brush(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Ellipse(70, 108, 48, 10), Secondary.WithAlpha(0.6f));
        // Handle, ferrule and bristles each overlap the end of the part before by a few units, so
        // moving one opens a gap unless its neighbours follow.
        canvas.Fill(new VectorPath().Polygon([new(92, 10), new(108, 24), new(70, 66), new(56, 54)], 5), Rgba.Hex("#C98A4B"));
        canvas.Fill(new VectorPath().Polygon([new(56, 50), new(74, 68), new(64, 80), new(44, 62)], 3), Silver);
        canvas.Fill(new VectorPath().Polygon([new(44, 60), new(66, 82), new(40, 98), new(22, 96), new(26, 78)], 6), Secondary);
    }

    /// <summary>Action: an explosion's burst.</summary>
    private static void Burst(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Star(64, 64, 60, 34, points: 9, cornerRadius: 3), Flame);
        // Both stars need the same point count: these tips reach 38, past the outer notches at 34,
        // and stay inside only because they line up with the outer rays.
        canvas.Fill(new VectorPath().Star(64, 64, 38, 22, points: 9, cornerRadius: 2), Star);
        canvas.Fill(new VectorPath().Circle(64, 64, 12), White.WithAlpha(0.9f));
    }

    /// <summary>Music: two beamed notes.</summary>
    private static void Notes(VectorCanvas canvas)
    {
        // The second note is the first moved by (56, -10), and the highlights below use the same
        // offset. The stems end inside the sloping beam, which hides their tops.
        var notes = new VectorPath().Ellipse(36, 96, 18, 14).Ellipse(92, 86, 18, 14);
        notes.Stroke([new(50, 96), new(50, 28)], 9).Stroke([new(106, 86), new(106, 18)], 9);
        notes.Polygon([new(46, 24), new(110, 12), new(110, 32), new(46, 44)], 3);
        canvas.Fill(notes, Fans);
        canvas.Fill(new VectorPath().Ellipse(30, 92, 6, 4).Ellipse(86, 82, 6, 4), FansLight);
    }

    /// <summary>Visual effects: sparkles.</summary>
    private static void Sparkles(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Star(56, 66, 54, 22, points: 4, cornerRadius: 2), Research);
        canvas.Fill(new VectorPath().Star(56, 66, 26, 10, points: 4, cornerRadius: 1), White);
        canvas.Fill(new VectorPath().Star(102, 28, 20, 6, points: 4, cornerRadius: 1).Star(104, 100, 14, 5, points: 4, cornerRadius: 1), Star);
    }

    /// <summary>Atmosphere: a crescent moon behind a cloud.</summary>
    private static void MoonAndCloud(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().Add(Crescent(new Vector2(70, 50), 38, new Vector2(90, 36), 30)), Star);
        // The circles end at or above y = 108, so the rectangle's bottom at 110 gives the cloud a
        // flat base. It is filled after the moon to cover the crescent's lower part.
        var cloud = new VectorPath().Circle(40, 86, 22).Circle(66, 76, 28).Circle(92, 88, 20).RoundedRect(20, 86, 112, 110, 12);
        canvas.Fill(cloud, Silver);
        canvas.Fill(new VectorPath().Circle(62, 72, 18).Circle(36, 84, 12), White);
    }

    /// <summary>The part of the first circle outside the second: outer arc the long way round, inner arc back.</summary>
    private static Vector2[] Crescent(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        // The circles must cross at two points, so the distance has to lie between the difference
        // and the sum of the radii. The moon has 24.4, between 8 and 68. Concentric circles would
        // divide by zero, and circles that don't meet would give Acos a value outside -1 to 1 and
        // so NaN points.
        var d = Vector2.Distance(c1, c2);
        // Distance from c1, towards c2, to the line through both crossings: for the moon (1444 -
        // 900 + 596) / 48.8 = 23.3. Dividing by r1 gives the cosine of the angle from the centre
        // line to a crossing, here about 52 degrees.
        var along = (r1 * r1 - r2 * r2 + d * d) / (2f * d);
        var toward = MathF.Atan2(c2.Y - c1.Y, c2.X - c1.X);
        var half = MathF.Acos(along / r1);
        var outer = VectorPath.Arc(c1.X, c1.Y, r1, toward + half, toward + MathF.Tau - half, 40);
        var mid = toward + MathF.PI;
        // Signed angle of a point from mid, the direction from c2 back to c1, wrapped to half a
        // turn either way. For the moon the ends give about +88 and -88 degrees, so the inner arc
        // passes through mid, inside the first circle. Unwrapped, the first would be -272 and the
        // arc would go round the far side.
        float Around(Vector2 point) => MathF.IEEERemainder(MathF.Atan2(point.Y - c2.Y, point.X - c2.X) - mid, MathF.Tau);
        var inner = VectorPath.Arc(c2.X, c2.Y, r2, mid + Around(outer[^1]), mid + Around(outer[0]), 30);
        // The inner arc's first and last points are the crossings that the outer arc already
        // holds, so they are dropped to avoid duplicates.
        return [.. outer, .. inner[1..^1]];
    }
}
