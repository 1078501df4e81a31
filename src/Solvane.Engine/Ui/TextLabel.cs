using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Text;

namespace Solvane.Engine.Ui;

/// <summary>
/// Text in the rectangle, laid out by a <see cref="TextLayouter"/> with the UI system's font metrics: alignment,
/// wrapping, auto size, overflow and rich text (inline sprites come from <see cref="UiSystem.InlineSprites"/>).
/// The layout is cached, so an unchanged label costs only its draw commands. Its preferred size is the text's
/// natural size (the width unwrapped, the height wrapped at the current width).
/// </summary>
public sealed class TextLabel : Graphic, ILayoutElement
{
    private string _text = "";
    private TextLayoutSettings _settings = new();
    private TextLayouter? _layouter;
    private IFontMetrics? _metrics;
    private UiSystem? _system;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal))
                return;
            _text = value;
            SetLayoutDirty();
        }
    }

    public FontHandle Font { get; set; }

    public float FontSize
    {
        get => _settings.FontSize;
        set => Change(_settings with { FontSize = value });
    }

    public bool Bold
    {
        get => _settings.Style == FontStyle.Bold;
        set => Change(_settings with { Style = value ? FontStyle.Bold : FontStyle.Regular });
    }

    public HorizontalTextAlignment HorizontalAlignment
    {
        get => _settings.HorizontalAlignment;
        set => Change(_settings with { HorizontalAlignment = value });
    }

    public VerticalTextAlignment VerticalAlignment
    {
        get => _settings.VerticalAlignment;
        set => Change(_settings with { VerticalAlignment = value });
    }

    public bool WordWrap
    {
        get => _settings.WordWrap;
        set => Change(_settings with { WordWrap = value });
    }

    public bool AutoSize
    {
        get => _settings.AutoSize;
        set => Change(_settings with { AutoSize = value });
    }

    public float MinFontSize
    {
        get => _settings.MinFontSize;
        set => Change(_settings with { MinFontSize = value });
    }

    public float MaxFontSize
    {
        get => _settings.MaxFontSize;
        set => Change(_settings with { MaxFontSize = value });
    }

    public TextOverflow Overflow
    {
        get => _settings.Overflow;
        set => Change(_settings with { Overflow = value });
    }

    public float LineSpacing
    {
        get => _settings.LineSpacing;
        set => Change(_settings with { LineSpacing = value });
    }

    public bool RichText
    {
        get => _settings.RichText;
        set => Change(_settings with { RichText = value });
    }

    /// <summary>The layout of the current text in the current rectangle (box pixels, y down from the top left).</summary>
    public TextLayoutResult Layout
    {
        get
        {
            var rect = RectTransform.Rect;
            return Layouter.Layout(_text, MathF.Max(0f, rect.Width), MathF.Max(0f, rect.Height), CurrentSettings);
        }
    }

    public float MinWidth => 0f;

    public float PreferredWidth => Layouter.Measure(_text, CurrentSettings).Width;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight
    {
        get
        {
            // The width a layout group has just given it: the cached rectangle may still hold the one from before.
            var width = RectTransform.Rect.Width;
            return Layouter.Measure(_text, CurrentSettings, width > 0f && _settings.WordWrap ? width : float.PositiveInfinity).Height;
        }
    }

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    private TextLayouter Layouter
    {
        get
        {
            // Outside a UI system (a label measured before its scene is loaded) the fixed headless metrics stand in.
            var metrics = _system?.FontMetrics ?? SceneObject.LiveLoop?.Ui?.FontMetrics ?? _metrics ?? new HeadlessFontMetrics();
            if (_layouter is null || !ReferenceEquals(metrics, _metrics))
            {
                _metrics = metrics;
                _layouter = new TextLayouter(metrics);
            }

            return _layouter;
        }
    }

    // The colour lives in the settings too (colour tags fall back to it); OnColorChanged keeps the two together.
    private TextLayoutSettings CurrentSettings => _settings;

    /// <summary>The height of one line of this label's face and size.</summary>
    public float LineHeight => (_system?.FontMetrics ?? _metrics ?? new HeadlessFontMetrics()).GetLineHeight(_settings.Style, _settings.FontSize) * _settings.LineSpacing;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The id of the link under a world point (window pixels, y up), or null.</summary>
    public string? GetLinkAt(Vector2 world)
    {
        var box = WorldToBox(world);
        return Layout.GetLinkAt(box.X, box.Y);
    }

    /// <summary>A world point in the label's box pixels (origin top left, y down).</summary>
    public Vector2 WorldToBox(Vector2 world)
    {
        var rect = RectTransform.Rect;
        var local = RectTransform.InverseTransformPoint(world);
        return new Vector2(local.X - rect.X, rect.YMax - local.Y);
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui ?? _system;
        base.OnEnable();
    }

    protected internal override void Populate(in UiDrawContext context)
    {
        if (_text.Length == 0)
            return;
        var rect = RectTransform.CachedRect;
        var transform = context.BoxTransform(RectTransform, rect);
        var list = context.DrawList;
        if (!list.IsVisible(transform, rect.Width, rect.Height))
            return;
        var layout = Layouter.Layout(_text, MathF.Max(0f, rect.Width), MathF.Max(0f, rect.Height), CurrentSettings);
        var glyphs = layout.Glyphs;
        var sprites = _system?.InlineSprites;
        var open = false;
        var runStyle = FontStyle.Regular;
        var runSize = 0f;
        var runColor = default(Color);
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (glyph.IsSprite)
            {
                open = false;
                if (sprites is not null && glyph.SpriteIndex < sprites.Count && sprites[glyph.SpriteIndex] is { } sprite)
                {
                    var at = Matrix3x2.CreateTranslation(glyph.X, glyph.Y) * transform;
                    list.AddImage(at, glyph.Advance, glyph.Height, sprite.Texture, sprite.Uv, context.Fade(glyph.Color));
                }

                continue;
            }

            if (glyph.IsBlank)
                continue;
            if (!open || glyph.Style != runStyle || glyph.FontSize != runSize || glyph.Color != runColor)
            {
                runStyle = glyph.Style;
                runSize = glyph.FontSize;
                runColor = glyph.Color;
                open = list.BeginText(transform, rect.Width, rect.Height, Font, runSize, runStyle == FontStyle.Bold, context.Fade(runColor));
                if (!open)
                    continue;
            }

            list.AddGlyph(glyph.CodePoint, glyph.X, glyph.Y);
        }
    }

    protected override void OnColorChanged() => _settings = _settings with { Color = Color };

    private void Change(in TextLayoutSettings settings)
    {
        if (settings == _settings)
            return;
        _settings = settings;
        SetLayoutDirty();
    }
}
