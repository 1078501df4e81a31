using Solvane.Engine.Platform;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// How a text looks and what it does when it does not fit: it wraps, then shrinks down to
/// <see cref="UiStyle.ShrinkLimit"/> of its size, then ends in an ellipsis. The presets are in <see cref="UiStyle"/>;
/// vary one with <c>with</c>, as in <c>UiStyle.Caption with { Color = UiStyle.Fans }</c>.
/// </summary>
public sealed record TextStyle(float Size, Color Color, bool Bold = false, HorizontalTextAlignment Align = HorizontalTextAlignment.Left, bool Wrap = true)
{
    /// <summary>Off for a text in a box that grows with it, which never needs to shrink.</summary>
    public bool Shrink { get; init; } = true;

    /// <summary>Tags such as &lt;sprite=N&gt; and &lt;color&gt; are read; off for text the player typed.</summary>
    public bool RichText { get; init; } = true;

    public TextStyle Centered => this with { Align = HorizontalTextAlignment.Center };

    public TextStyle Colored(Color color) => this with { Color = color };

    /// <summary>A label of this look on the object; it takes no clicks.</summary>
    public TextLabel AddLabel(Engine.Runtime.SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.AddComponent(new TextLabel
        {
            FontSize = Size,
            Bold = Bold,
            Color = Color,
            HorizontalAlignment = Align,
            VerticalAlignment = VerticalTextAlignment.Middle,
            WordWrap = Wrap,
            RichText = RichText,
            AutoSize = Shrink,
            MinFontSize = Size * UiStyle.ShrinkLimit,
            MaxFontSize = Size,
            Overflow = TextOverflow.Ellipsis,
            LineSpacing = UiStyle.LineSpacing,
            RaycastTarget = false,
        });
    }
}
