using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>
/// A hint on a scenario card, how the card suits the genre ("scenario_genre") or its part of the screenplay
/// ("scenario_place"): shown only for a revealed pair rated 1 to 5, its pill green from 3 up and red below.
/// </summary>
public sealed class MovieCreationScenarioHint : Component
{
    public const string Table = "hints";

    public required string Entry { get; init; }

    public SceneObject? HintObject { get; init; }

    public LocalizedText? Text { get; init; }

    public RoundedBox? Background { get; init; }

    public Solvane.Engine.Platform.Color PositiveColor { get; init; }

    public Solvane.Engine.Platform.Color NegativeColor { get; init; }

    /// <summary>"---", "--", "+", "++", "+++" for 1 to 5; empty for anything else.</summary>
    public static string GetRateText(int rating) => rating switch
    {
        1 => "---",
        2 => "--",
        3 => "+",
        4 => "++",
        5 => "+++",
        _ => string.Empty,
    };

    public void UpdateHint(bool visible, int rating)
    {
        var shown = visible && rating is >= 1 and <= 5;
        (HintObject ?? SceneObject).SetActive(shown);
        if (!shown || Text is null)
            return;
        if (Background is not null)
            Background.Color = rating >= 3 ? PositiveColor : NegativeColor;
        Text.StringReference = new LocalizedString(Table, Entry).With("rate", GetRateText(rating));
    }
}
