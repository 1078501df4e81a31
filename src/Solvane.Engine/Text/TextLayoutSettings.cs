using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// How a text is laid out in its box. Compared by value: a text widget can hand the same settings every frame and
/// the layouter does no work while nothing changed.
/// </summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    /// <summary>Base size in pixels; ignored while <see cref="AutoSize"/> is on.</summary>
    public float FontSize { get; init; } = 30f;

    public FontStyle Style { get; init; } = FontStyle.Regular;

    /// <summary>Colour of text outside colour tags; sprites take only its alpha.</summary>
    public Color Color { get; init; } = new(255, 255, 255);

    public HorizontalTextAlignment HorizontalAlignment { get; init; } = HorizontalTextAlignment.Left;

    public VerticalTextAlignment VerticalAlignment { get; init; } = VerticalTextAlignment.Top;

    /// <summary>Breaks lines at spaces (and inside a word wider than the box) to stay within the box's width.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>
    /// Picks the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> at which the text fits
    /// its box without breaking a word; size tags scale with it. When even the smallest does not fit,
    /// <see cref="Overflow"/> applies at that size.
    /// </summary>
    public bool AutoSize { get; init; }

    public float MinFontSize { get; init; } = 10f;

    public float MaxFontSize { get; init; } = 72f;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Multiplies the distance between lines; 1 is the font's own line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Whether tags and emoji are interpreted; off, every character is shown as written.</summary>
    public bool RichText { get; init; } = true;
}
