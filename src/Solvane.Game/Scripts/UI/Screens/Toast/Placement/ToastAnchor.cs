namespace Solvane.UI.Screens.Toast.Placement;

/// <summary>The edge or corner of the screen a placed toast's window keeps to.</summary>
public enum ToastAnchor
{
    Centre,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
