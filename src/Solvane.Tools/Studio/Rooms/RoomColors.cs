/*
 * Holds the shared named colours that the room painters fill shapes with, and derives their darker
 * and lighter tones through the imaging palette. Painters pick a base colour and pass it through
 * the two helpers for side faces and lit edges, so changing a base carries over to the tones made
 * from it. The fields are set once and don't depend on each other, so their order is free.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>The rooms' colours: the game's palette, with the woods, metals and plants a room needs besides.</summary>
public static class RoomColors
{
    public static readonly Rgba Night = Rgba.Hex("#1B2233");
    public static readonly Rgba Slate = Rgba.Hex("#263047");
    public static readonly Rgba SlateLight = Rgba.Hex("#34405C");
    public static readonly Rgba Yellow = Rgba.Hex("#F2B233");
    public static readonly Rgba Gold = Rgba.Hex("#FFD45C");
    public static readonly Rgba Blue = Rgba.Hex("#4FA3F7");
    public static readonly Rgba Cyan = Rgba.Hex("#53D1E0");
    public static readonly Rgba Green = Rgba.Hex("#4CC38A");
    public static readonly Rgba Leaf = Rgba.Hex("#3FAE6A");
    public static readonly Rgba LeafDark = Rgba.Hex("#2E8A55");
    public static readonly Rgba Orange = Rgba.Hex("#F29D38");
    public static readonly Rgba Red = Rgba.Hex("#E5534B");
    public static readonly Rgba Pink = Rgba.Hex("#F06FA4");
    public static readonly Rgba Purple = Rgba.Hex("#9B7BEA");
    public static readonly Rgba White = Rgba.Hex("#F5F7FA");
    public static readonly Rgba Paper = Rgba.Hex("#FFF8EA");
    public static readonly Rgba Grey = Rgba.Hex("#AAB4C8");
    public static readonly Rgba GreyDark = Rgba.Hex("#6B7489");
    public static readonly Rgba Metal = Rgba.Hex("#8D97AD");
    public static readonly Rgba Screen = Rgba.Hex("#22304A");
    public static readonly Rgba WoodLight = Rgba.Hex("#E3AE72");
    public static readonly Rgba Wood = Rgba.Hex("#C48A52");
    public static readonly Rgba WoodDark = Rgba.Hex("#94603A");
    public static readonly Rgba Cardboard = Rgba.Hex("#D9A86C");
    public static readonly Rgba Brick = Rgba.Hex("#C8644A");
    public static readonly Rgba Sky = Rgba.Hex("#8FD3F5");
    public static readonly Rgba Grass = Rgba.Hex("#6CCB72");
    /// <summary>
    /// Given as components because it needs a fourth one, an opacity of 0.18: it tints what is
    /// already painted, so it must be filled after the surface it shades, as RoomBox does with wall
    /// corners.
    /// </summary>
    public static readonly Rgba Shade = new(0.1f, 0.08f, 0.16f, 0.18f);

    /// <summary>
    /// Imaging resolves through the enclosing Solvane.Tools namespace, so no using is needed.
    /// RoomBox passes 0.12 for side walls, gentler than the default 0.18.
    /// </summary>
    public static Rgba Darker(Rgba color, float amount = 0.18f) => Imaging.Palette.Shadow(color, amount);

    public static Rgba Lighter(Rgba color, float amount = 0.25f) => Imaging.Palette.Light(color, amount);
}
