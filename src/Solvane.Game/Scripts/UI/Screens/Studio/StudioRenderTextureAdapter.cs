using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// Makes the render texture the studio camera draws the world layer into and puts it on the interface layer's raw
/// image. The texture follows the image's size on the screen, in steps of <see cref="RenderTextureSizeStep"/> pixels,
/// is capped at <see cref="MaxRenderTextureWidth"/> × <see cref="MaxRenderTextureHeight"/>, and is made again only
/// when the screen's size changes and the rounded size with it. The company-creation preview draws its director
/// through one too.
/// </summary>
public sealed class StudioRenderTextureAdapter : Component
{
    public const int DefaultMaxWidth = 3840;
    public const int DefaultMaxHeight = 2160;
    public const int DefaultSizeStep = 16;

    private readonly RawImage _rawImage;
    private readonly ITextureStore _textures;
    private readonly UiSystem? _ui;
    private readonly string _name;
    private Camera? _studioCamera;
    private Canvas? _canvas;
    private RenderTexture? _renderTexture;
    private int _lastScreenWidth;
    private int _lastScreenHeight;

    /// <param name="ui">The UI system whose pending layout is run before the image is measured; none in tests of the sizes alone.</param>
    /// <param name="textureName">How the textures are named: "{name} {width}x{height}".</param>
    public StudioRenderTextureAdapter(RawImage rawImage, ITextureStore textures, UiSystem? ui, string textureName = "Studio Render Texture")
    {
        _rawImage = rawImage;
        _textures = textures;
        _ui = ui;
        _name = textureName;
    }

    public int MaxRenderTextureWidth { get; init; } = DefaultMaxWidth;

    public int MaxRenderTextureHeight { get; init; } = DefaultMaxHeight;

    /// <summary>Texture pixels per screen pixel of the raw image.</summary>
    public float RenderTextureScale { get; init; } = 1f;

    public int RenderTextureSizeStep { get; init; } = DefaultSizeStep;

    public RawImage RawImage => _rawImage;

    public Camera? Camera => _studioCamera;

    /// <summary>The texture in use; null before <see cref="SetCamera"/> and after a release.</summary>
    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>How many textures were made: a resize that keeps the rounded size makes none.</summary>
    public int TexturesMade { get; private set; }

    public void SetCamera(Camera camera, Canvas canvas)
    {
        _studioCamera = camera;
        _canvas = canvas;
        UpdateRenderTexture();
    }

    public void UpdateRenderTexture()
    {
        _ui?.ForceLayout();
        var scaleFactor = _canvas?.ScaleFactor ?? 1f;
        var size = _rawImage.RectTransform.Rect.Size;
        var width = NormalizeRenderTextureSize(CeilToInt(size.X * scaleFactor * RenderTextureScale), MaxRenderTextureWidth);
        var height = NormalizeRenderTextureSize(CeilToInt(size.Y * scaleFactor * RenderTextureScale), MaxRenderTextureHeight);
        (_lastScreenWidth, _lastScreenHeight) = ScreenSize();
        if (_renderTexture is { } current && current.Width == width && current.Height == height)
        {
            ApplyRenderTexture();
            return;
        }

        ReleaseRenderTexture();
        _renderTexture = _textures.CreateRenderTexture(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_name} {width}x{height}"), width, height);
        TexturesMade++;
        ApplyRenderTexture();
    }

    public void ReleaseRenderTexture()
    {
        if (_renderTexture is not { } texture)
            return;
        if (_studioCamera is { } camera && ReferenceEquals(camera.TargetTexture, texture))
            camera.TargetTexture = null;
        if (ReferenceEquals(_rawImage.RenderTexture, texture))
            _rawImage.RenderTexture = null;
        _textures.Release(texture);
        _renderTexture = null;
    }

    /// <summary>Clamped to one step and the cap, then rounded up to a whole number of steps.</summary>
    public int NormalizeRenderTextureSize(int size, int maxSize)
    {
        var step = Math.Max(1, RenderTextureSizeStep);
        var clamped = size < step ? step : Math.Min(size, maxSize);
        return step * (int)Math.Ceiling(clamped / (double)step);
    }

    public void ApplyRenderTexture()
    {
        _rawImage.RenderTexture = _renderTexture;
        if (_studioCamera is { } camera)
            camera.TargetTexture = _renderTexture;
    }

    protected override void Update()
    {
        if (_renderTexture is null)
            return;
        var (width, height) = ScreenSize();
        if (width != _lastScreenWidth || height != _lastScreenHeight)
            UpdateRenderTexture();
    }

    protected override void OnDisable() => ReleaseRenderTexture();

    /// <summary>A size that is not a finite number counts as the smallest integer, which the normalization lifts to one step.</summary>
    private static int CeilToInt(float value)
    {
        var ceiled = MathF.Ceiling(value);
        if (!float.IsFinite(ceiled))
            return int.MinValue;
        return ceiled >= int.MaxValue ? int.MaxValue : ceiled <= int.MinValue ? int.MinValue : (int)ceiled;
    }

    /// <summary>The window's size in pixels, as the root canvas sees it.</summary>
    private (int Width, int Height) ScreenSize()
    {
        if (_canvas?.RootCanvas is not { } root)
            return (0, 0);
        var size = root.RectTransform.Rect.Size * root.ScaleFactor;
        return ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }
}
