using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// A rounded rectangle over the rectangle, filled or outlined, with an optional soft shadow: windows, cards, buttons
/// and selection outlines.
/// </summary>
public sealed class RoundedBox : Graphic
{
    public float Radius { get; set; } = 12f;

    /// <summary>0 fills the box; more draws an outline of that width inside it.</summary>
    public float OutlineThickness { get; set; }

    /// <summary>The shadow's colour; fully transparent (the default) draws none.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>How far the shadow sits from the box in canvas units; positive y is downwards on screen.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, 6f);

    public float ShadowSoftness { get; set; } = 16f;

    protected internal override void Populate(in UiDrawContext context)
    {
        var rect = RectTransform.CachedRect;
        var list = context.DrawList;
        if (ShadowColor.A > 0)
        {
            var shadowRect = new UiRect(rect.X + ShadowOffset.X, rect.Y - ShadowOffset.Y, rect.Width, rect.Height);
            list.AddShadow(context.BoxTransform(RectTransform, shadowRect), rect.Width, rect.Height, Radius, ShadowSoftness, context.Fade(ShadowColor));
        }

        list.AddRoundedRect(context.BoxTransform(RectTransform, rect), rect.Width, rect.Height, Radius, context.Fade(Color), OutlineThickness);
    }
}
