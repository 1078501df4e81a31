namespace Solvane.UI.Utils;

/// <summary>The desktop has a real keyboard and no on-screen one: nothing is ever covered.</summary>
public sealed class DesktopKeyboardHeightSource : IKeyboardHeightSource
{
    public static DesktopKeyboardHeightSource Instance { get; } = new();

    public bool UsesInsets => false;

    public float GetHeight() => 0f;
}
