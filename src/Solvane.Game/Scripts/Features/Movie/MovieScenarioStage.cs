namespace Solvane.Features.Movie;

/// <summary>The three parts of a screenplay, each taking one scenario card. Saved as its number.</summary>
public enum MovieScenarioStage
{
    Plot = 0,
    Development = 1,
    Culmination = 2,
}
