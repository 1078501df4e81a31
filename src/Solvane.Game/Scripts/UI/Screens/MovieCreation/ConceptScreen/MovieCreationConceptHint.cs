using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>
/// One compatibility hint of the concept screen ("theme_genre" or "audience_genre" of the "hints" table): shown only
/// for a revealed pair rated 1 to 5, with the rating's word in the rating's colour.
/// </summary>
public sealed class MovieCreationConceptHint : Component
{
    public const string Table = "hints";

    private static readonly Color[] RatingColors =
    [
        FromUnit(0.86f, 0.33f, 0.31f),
        FromUnit(0.9f, 0.49f, 0.22f),
        FromUnit(0.95f, 0.72f, 0.24f),
        FromUnit(0.47f, 0.75f, 0.29f),
        FromUnit(0.22f, 0.74f, 0.38f),
    ];

    public SceneObject? HintObject { get; init; }

    public LocalizedText? Text { get; init; }

    /// <summary>"#RRGGBBAA" of the rating's colour; white outside 1 to 5.</summary>
    public static string GetColorText(int rating)
    {
        var color = rating is >= 1 and <= 5 ? RatingColors[rating - 1] : new Color(255, 255, 255, 255);
        return string.Create(CultureInfo.InvariantCulture, $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}");
    }

    /// <summary>The nested rating word of the "hints" table.</summary>
    public static LocalizedString GetRate(int rating) => new(Table, "rate_" + rating.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shows <paramref name="text"/> (its "rate" and "color" filled here) when visible and rated 1 to 5, else hides.</summary>
    public void UpdateHint(bool visible, int rating, LocalizedString text)
    {
        var shown = visible && rating is >= 1 and <= 5;
        (HintObject ?? SceneObject).SetActive(shown);
        if (!shown || Text is null)
            return;
        Text.StringReference = text.With("rate", GetRate(rating)).With("color", GetColorText(rating));
    }

    public void Hide() => (HintObject ?? SceneObject).SetActive(false);

    private static Color FromUnit(float r, float g, float b) =>
        new((byte)MathF.Round(r * 255f), (byte)MathF.Round(g * 255f), (byte)MathF.Round(b * 255f), 255);
}
