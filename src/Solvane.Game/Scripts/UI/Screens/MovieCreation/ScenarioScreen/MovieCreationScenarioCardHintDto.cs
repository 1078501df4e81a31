namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>The hints of one card on one part of the screenplay; nothing shown until film analysis reveals a pair.</summary>
public sealed record MovieCreationScenarioCardHintDto
{
    public bool GenreVisible { get; init; }

    public int GenreRating { get; init; }

    public bool PlaceVisible { get; init; }

    public int PlaceRating { get; init; }
}
