using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>The game's look in numbers: palette, type sizes, radii and button metrics at the 1920×1080 reference.</summary>
public static class UiStyle
{
    public static readonly Color Background = Color.FromHex("#1B2233");
    public static readonly Color Panel = Color.FromHex("#263047");
    public static readonly Color RaisedPanel = Color.FromHex("#34405C");
    public static readonly Color Divider = Color.FromHex("#3F4B68");
    public static readonly Color Primary = Color.FromHex("#F2B233");
    public static readonly Color PrimaryText = Color.FromHex("#1B2233");
    public static readonly Color Secondary = Color.FromHex("#4FA3F7");
    public static readonly Color SecondaryText = Color.FromHex("#FFFFFF");
    public static readonly Color Good = Color.FromHex("#4CC38A");
    public static readonly Color Warning = Color.FromHex("#F29D38");
    public static readonly Color Danger = Color.FromHex("#E5534B");
    public static readonly Color Text = Color.FromHex("#F5F7FA");
    public static readonly Color MutedText = Color.FromHex("#AAB4C8");
    public static readonly Color DisabledText = Color.FromHex("#6B7489");
    public static readonly Color Money = Color.FromHex("#6BD17A");
    public static readonly Color Fans = Color.FromHex("#F06FA4");
    public static readonly Color Research = Color.FromHex("#53D1E0");
    public static readonly Color Stars = Color.FromHex("#FFD45C");
    public static readonly Color Shadow = new(0, 0, 0, 89);
    public static readonly Color Backdrop = new(0, 0, 0, 153);

    public const float TitleSize = 56f;
    public const float HeadingSize = 40f;
    public const float BodySize = 30f;
    public const float CaptionSize = 24f;
    public const float ButtonTextSize = 32f;
    public const float LineSpacing = 1f;

    /// <summary>Text shrinks to this share of its size before it is cut with an ellipsis.</summary>
    public const float ShrinkLimit = 0.7f;

    public const float WindowRadius = 24f;
    public const float CardRadius = 16f;
    public const float ButtonRadius = 12f;
    public const float ButtonHeight = 72f;
    public const float SelectionOutline = 4f;
    public const float Margin = 48f;

    /// <summary>Hover lightens and a press darkens the face; disabled is grey at 60 % alpha.</summary>
    public static SelectableColors ButtonColors(Color face) => new(
        face,
        Mix(face, new Color(255, 255, 255), 0.18f),
        Mix(face, new Color(0, 0, 0), 0.16f),
        DisabledText.WithAlpha(0.6f));

    public static Color Mix(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
