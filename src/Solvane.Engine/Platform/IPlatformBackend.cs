namespace Solvane.Engine.Platform;

/// <summary>Everything the engine needs from the machine: one headless implementation, one Raylib implementation.</summary>
public interface IPlatformBackend : IDisposable
{
    IWindow Window { get; }

    IInput Input { get; }

    IRenderer Renderer { get; }

    IAudioBackend Audio { get; }

    IScreenInfo Screen { get; }

    ILinkOpener Links { get; }
}
