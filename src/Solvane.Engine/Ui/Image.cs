using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// A sprite (or, without one, a plain colour) over the rectangle, tinted by <see cref="Graphic.Color"/>: simple,
/// 9-sliced or filled (horizontally, vertically, or as a 360° ring for progress).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Texture pixels per canvas unit at native size, for sprites made at 100 pixels per unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; }

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Radial360;

    public ImageFillOrigin FillOrigin { get; set; } = ImageFillOrigin.Top;

    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales a sliced image's border down (above 1) or up (below 1).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float MinWidth => Type == ImageType.Sliced && _sprite is { } s ? (s.Border.Left + s.Border.Right) * UnitsPerPixel : 0f;

    public float PreferredWidth => _sprite is { } s ? s.Rect.Width * UnitsPerPixel : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => Type == ImageType.Sliced && _sprite is { } s ? (s.Border.Top + s.Border.Bottom) * UnitsPerPixel : 0f;

    public float PreferredHeight => _sprite is { } s ? s.Rect.Height * UnitsPerPixel : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>Canvas units per texture pixel at native size.</summary>
    private float UnitsPerPixel => _sprite is { } s ? ReferencePixelsPerUnit / s.PixelsPerUnit : 1f;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite at its native size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
            return;
        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, PreferredWidth);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, PreferredHeight);
    }

    protected internal override void Populate(in UiDrawContext context)
    {
        var rect = RectTransform.CachedRect;
        if (PreserveAspect && Type != ImageType.Sliced && _sprite is { Rect: { Width: > 0f, Height: > 0f } spriteRect })
            rect = FitAspect(rect, spriteRect.Width / spriteRect.Height);
        var transform = context.BoxTransform(RectTransform, rect);
        var texture = _sprite?.Texture ?? TextureHandle.None;
        var uv = _sprite?.Uv ?? new UiRect(0f, 0f, 1f, 1f);
        var color = context.Fade(Color);
        var list = context.DrawList;
        switch (Type)
        {
            case ImageType.Sliced when _sprite is { Border.IsNone: false } sprite:
                var multiplier = PixelsPerUnitMultiplier > 0f ? PixelsPerUnitMultiplier : 1f;
                list.AddSlicedImage(transform, rect.Width, rect.Height, texture, uv, color, sprite.Border, UnitsPerPixel / multiplier);
                break;
            case ImageType.Filled:
                if (_fillAmount > 0f)
                    list.AddFilledImage(transform, rect.Width, rect.Height, texture, uv, color, FillMethod, FillOrigin, _fillAmount, FillClockwise);
                break;
            default:
                list.AddImage(transform, rect.Width, rect.Height, texture, uv, color);
                break;
        }
    }

    private static UiRect FitAspect(UiRect rect, float aspect)
    {
        if (rect.Height <= 0f || rect.Width <= 0f)
            return rect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }

        var height = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }
}
