using System.Numerics;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

/// <summary>
/// Where each tutorial's message sits, chosen by looking at the screen it explains so that the message leaves that
/// in view (in reference units of the 1920×1080 screen; each window shrinks to the screen between the margins).
/// </summary>
public static class TutorialPlacements
{
    /// <summary>
    /// The office: under the company bar, over the room's back wall, above the staff's heads in every level's room
    /// and left of the feed down the right. The tutorials of the hub point at the bar, the staff and the studio's menu.
    /// </summary>
    public static readonly ToastPlacement UnderCompanyBar = new(ToastAnchor.Top, 1280f, new Vector2(-150f, 80f));

    /// <summary>
    /// The concept: at the top, left of the middle, over the wizard's title and the movie's name; the scale, the
    /// audience, the theme and the genre stay in view. It is shifted from the middle rather than kept to the left
    /// edge, as the wizard's window is centred: on a narrow screen the theme card comes nearer to the left.
    /// </summary>
    public static readonly ToastPlacement OverMovieTitle = new(ToastAnchor.Top, 1060f, new Vector2(-372f, 0f));

    /// <summary>The screenplay, the passes and the release results: a strip along the bottom, over the cost and the next button.</summary>
    public static readonly ToastPlacement AlongBottom = new(ToastAnchor.Bottom, 1824f);

    /// <summary>
    /// The cast and the experience: a column at the right, beside the cards and the skills in the middle and on the left,
    /// a little below the middle to leave the experience's pairing badge in view.
    /// </summary>
    public static readonly ToastPlacement AtRight = new(ToastAnchor.Right, 620f, new Vector2(0f, -60f));
}
