using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// The game's look: the palette, type sizes, radii and button metrics at the 1920×1080 reference, and the presets
/// that templates name instead of configuring texts, layouts, buttons and values one by one.
/// </summary>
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

    public static readonly TextStyle Title = new(TitleSize, Text, Bold: true, Align: HorizontalTextAlignment.Center);
    public static readonly TextStyle Heading = new(HeadingSize, Text, Bold: true, Align: HorizontalTextAlignment.Center);
    public static readonly TextStyle Body = new(BodySize, Text);
    public static readonly TextStyle Caption = new(CaptionSize, MutedText);

    /// <summary>The name at the top of a card, on one line.</summary>
    public static readonly TextStyle CardTitle = new(HeadingSize * 0.8f, Text, Bold: true, Wrap: false);

    /// <summary>A figure on one line: money, fans, points, dates.</summary>
    public static readonly TextStyle Number = new(BodySize, Text, Bold: true, Wrap: false);

    /// <summary>A button's caption; the button's style gives its colour.</summary>
    public static readonly TextStyle ButtonLabel = new(ButtonTextSize, PrimaryText, Bold: true, Align: HorizontalTextAlignment.Center, Wrap: false);

    /// <summary>Children side by side, centred, each at its preferred size: buttons, pickers, icon and value.</summary>
    public static readonly LayoutStyle Row = new(LayoutDirection.Row, 24f, TextAnchor.MiddleCenter);

    /// <summary>Children stacked and stretched across, each at its preferred height: a window's or a card's content.</summary>
    public static readonly LayoutStyle Column = new(LayoutDirection.Column, 28f, TextAnchor.UpperCenter) { ExpandWidth = true };

    /// <summary>A label and its control side by side: the settings' rows.</summary>
    public static readonly LayoutStyle FormRow = Row with { Spacing = 32f };

    /// <summary>A card's content: stacked from the top left, 24 units from the card's edges.</summary>
    public static readonly LayoutStyle Card = Column with { Spacing = 16f, Align = TextAnchor.UpperLeft, Padding = RectOffset.All(24f) };

    /// <summary>A card's content side by side, from the left, 20 units from the card's edges: a picture beside its name.</summary>
    public static readonly LayoutStyle CardRow = Row with { Spacing = 20f, Align = TextAnchor.MiddleLeft, Padding = RectOffset.All(20f) };

    /// <summary>Cards of one size, row after row, growing downwards (inside a vertical scroll list).</summary>
    public static readonly LayoutStyle CardGrid = new(LayoutDirection.Grid, 24f, TextAnchor.UpperLeft)
    {
        CellSize = new Vector2(440f, 320f),
        Padding = RectOffset.All(12f),
        FitHeight = true,
    };

    /// <summary>The content of a vertical scroll list: rows stacked and stretched across, growing downwards.</summary>
    public static readonly LayoutStyle List = new(LayoutDirection.Column, 16f, TextAnchor.UpperCenter)
    {
        Padding = RectOffset.All(12f),
        ExpandWidth = true,
        FitHeight = true,
    };

    /// <summary>The content of a sideways scroll list: cards at their own size, growing to the right.</summary>
    public static readonly LayoutStyle Strip = new(LayoutDirection.Row, 24f, TextAnchor.MiddleLeft)
    {
        Padding = RectOffset.All(12f),
        ControlWidth = false,
        ControlHeight = false,
        FitWidth = true,
    };

    /// <summary>A dialog window's column: padded from its edges and as tall as what it stacks.</summary>
    public static readonly LayoutStyle Window = Column with { Padding = new RectOffset(72f, 72f, 56f, 56f), FitHeight = true };

    /// <summary>A window that must leave the screen under it in view (a placed tutorial): closer to its edges, tighter.</summary>
    public static readonly LayoutStyle CompactWindow = Window with { Spacing = 12f, Padding = new RectOffset(48f, 48f, 28f, 28f) };

    public static readonly ButtonStyle PrimaryButton = new(Primary, PrimaryText);
    public static readonly ButtonStyle SecondaryButton = new(Secondary, SecondaryText);

    /// <summary>A button that stays in the background: the round close button.</summary>
    public static readonly ButtonStyle QuietButton = new(RaisedPanel, Text);

    public static readonly ValueStyle DateValue = new(Text, "calendar");
    public static readonly ValueStyle FansValue = new(Fans, "fans");
    public static readonly ValueStyle MoneyValue = new(Money, "money");
    public static readonly ValueStyle PointsValue = new(Research, "research_points");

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
