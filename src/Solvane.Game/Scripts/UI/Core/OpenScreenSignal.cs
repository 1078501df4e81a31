namespace Solvane.UI.Core;

/// <summary>Asks the screen manager to open a screen.</summary>
public sealed class OpenScreenSignal
{
    public OpenScreenSignal(string screenId, IScreenParams? screenParams, OpenType type, Action? onOpened)
    {
        ScreenId = screenId;
        ScreenParams = screenParams;
        Type = type;
        OnOpened = onOpened;
    }

    public enum OpenType
    {
        /// <summary>Push on top.</summary>
        Open = 0,

        /// <summary>Replace the top screen.</summary>
        Replace = 1,

        /// <summary>Close everything and open as the only screen.</summary>
        OpenAsRoot = 2,
    }

    public string ScreenId { get; }

    public IScreenParams? ScreenParams { get; }

    public OpenType Type { get; }

    public Action? OnOpened { get; }
}
