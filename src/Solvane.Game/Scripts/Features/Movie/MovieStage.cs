namespace Solvane.Features.Movie;

/// <summary>The steps of making a movie, from the concept to the experience it brings. Saved as its number.</summary>
public enum MovieStage
{
    Concept = 0,
    Scenario = 1,
    Actors = 2,
    ConceptProduction = 3,
    PreProduction1 = 4,
    Production1 = 5,
    PreProduction2 = 6,
    Production2 = 7,
    Exp = 8,
}
