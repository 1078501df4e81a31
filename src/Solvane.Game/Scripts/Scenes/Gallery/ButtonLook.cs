namespace Solvane.Scenes.Gallery;

/// <summary>The three button looks of the game's style.</summary>
public enum ButtonLook
{
    Primary,
    Secondary,
    Disabled,
}
