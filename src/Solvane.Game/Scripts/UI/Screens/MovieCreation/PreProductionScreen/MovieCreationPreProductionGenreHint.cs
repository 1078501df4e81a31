using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>How much the movie's genre weighs a track, once film analysis has revealed it: a pill with pluses or minuses.</summary>
public sealed class MovieCreationPreProductionGenreHint : Component
{
    public SceneObject? HintObject { get; init; }

    public TextLabel? Text { get; init; }

    public RoundedBox? Background { get; init; }

    public Color PositiveColor { get; init; }

    public Color NegativeColor { get; init; }

    /// <summary>"---" to "++++" for 1 to 8 (7 and 8 alike); empty for anything else.</summary>
    public static string GetRateText(int rating) => rating switch
    {
        1 => "---",
        2 => "--",
        3 => "-",
        4 => "+",
        5 => "++",
        6 => "+++",
        7 => "++++",
        8 => "++++",
        _ => string.Empty,
    };

    public void UpdateHint(bool visible, int rating)
    {
        var shown = visible && rating is >= 1 and <= 8;
        (HintObject ?? SceneObject).SetActive(shown);
        if (!shown)
            return;
        if (Text is not null)
            Text.Text = GetRateText(rating);
        if (Background is not null)
            Background.Color = rating >= 4 ? PositiveColor : NegativeColor;
    }
}
