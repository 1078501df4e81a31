namespace Solvane.UI.Core;

/// <summary>The view model of a whole screen, as the screen manager drives it.</summary>
public interface IScreenViewModel
{
    void SetParams(IScreenParams? param);

    /// <summary>Whether the calendar is paused while this screen is on top.</summary>
    bool IsTimelineFrozen { get; set; }

    /// <summary>The screen is on the stack and reported as opened.</summary>
    void OnScreenRegistered();

    /// <summary>The screen is on top since the previous frame.</summary>
    void OnScreenActivated();
}
