using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Platform;

/// <summary>Everything the engine needs from the machine: one headless implementation, one Raylib implementation.</summary>
public interface IPlatformBackend : IDisposable
{
    IWindow Window { get; }

    IInput Input { get; }

    IRenderer Renderer { get; }

    /// <summary>Draws the UI's draw list at the end of each frame's draw phase.</summary>
    IDrawListRenderer DrawLists { get; }

    /// <summary>Pictures and render textures behind the draw list's texture handles.</summary>
    ITextureStore Textures { get; }

    /// <summary>The font that text layout measures with: the real one, or fixed numbers without a window.</summary>
    IFontMetrics FontMetrics { get; }

    IAudioBackend Audio { get; }

    IScreenInfo Screen { get; }

    ILinkOpener Links { get; }
}
