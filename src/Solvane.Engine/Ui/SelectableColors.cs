using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
public readonly record struct SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White with a little darkening on hover and press, and a faded grey when disabled.</summary>
    public static readonly SelectableColors Default = new(
        new Color(255, 255, 255),
        new Color(245, 245, 245),
        new Color(200, 200, 200),
        new Color(200, 200, 200, 128));
}
