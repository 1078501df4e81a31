namespace Solvane.UI.Core;

/// <summary>Asks the screen manager to close a screen.</summary>
public sealed class CloseScreenSignal
{
    public CloseScreenSignal(string screenId)
    {
        ScreenId = screenId;
    }

    public string ScreenId { get; }
}
