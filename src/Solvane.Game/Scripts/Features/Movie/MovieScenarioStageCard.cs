namespace Solvane.Features.Movie;

/// <summary>The card placed in one part of a screenplay; saved inside <see cref="MovieModel"/>.</summary>
public sealed class MovieScenarioStageCard
{
    public MovieScenarioStage Stage;

    /// <summary>Null or empty while no card is chosen.</summary>
    public string? CardId;

    public MovieScenarioStageCard(MovieScenarioStage stage, string? cardId = null)
    {
        Stage = stage;
        CardId = cardId;
    }

    // For the settings reader, which fills the fields itself.
    private MovieScenarioStageCard()
    {
    }
}
