namespace Solvane.Engine.Ui;

/// <summary>A whole texture over the rectangle (a render texture a camera draws into, a portrait), with a UV window.</summary>
public sealed class RawImage : Graphic
{
    private RenderTexture? _renderTexture;

    public TextureHandle Texture { get; set; }

    /// <summary>Shows a render texture; null shows nothing but the colour.</summary>
    public RenderTexture? RenderTexture
    {
        get => _renderTexture;
        set
        {
            _renderTexture = value;
            Texture = value?.Texture ?? TextureHandle.None;
        }
    }

    /// <summary>The part of the texture shown, normalized, origin top left.</summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Populate(in UiDrawContext context)
    {
        if (_renderTexture is { IsReleased: true })
            return;
        var rect = RectTransform.CachedRect;
        context.DrawList.AddImage(context.BoxTransform(RectTransform, rect), rect.Width, rect.Height, Texture, UvRect, context.Fade(Color));
    }
}
