namespace Solvane.UI.Screens.Toast;

/// <summary>The looks of the toast templates.</summary>
public enum ToastLook
{
    /// <summary>A centred notice.</summary>
    Message,

    /// <summary>A notice under a round picture: unlocks, results, offers.</summary>
    Picture,

    /// <summary>A wider question with its text on the left under a divider: prompts, warnings, consent.</summary>
    Question,
}
