using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Platform;

/// <summary>
/// A backend whose input comes only from a script (a <see cref="HeadlessInput"/> queue), everything else from the
/// backend it wraps: a scripted windowed run is not disturbed by the real mouse. Disposing it disposes the inner backend.
/// </summary>
public sealed class ScriptedInputBackend : IPlatformBackend
{
    private readonly IPlatformBackend _inner;

    public ScriptedInputBackend(IPlatformBackend inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
    }

    public HeadlessInput Input { get; } = new();

    public IWindow Window => _inner.Window;

    public IRenderer Renderer => _inner.Renderer;

    public IDrawListRenderer DrawLists => _inner.DrawLists;

    public ITextureStore Textures => _inner.Textures;

    public IFontMetrics FontMetrics => _inner.FontMetrics;

    public IAudioBackend Audio => _inner.Audio;

    public IScreenInfo Screen => _inner.Screen;

    public ILinkOpener Links => _inner.Links;

    IInput IPlatformBackend.Input => Input;

    public void Dispose() => _inner.Dispose();
}
