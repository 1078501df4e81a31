namespace Solvane.Features.Movie;

/// <summary>The player's focus plan for one production pass: the tracks in the order they come into focus.</summary>
public sealed class MovieStageFocusProcess
{
    public List<MovieStageFocusPoint> StagePoints = [];
}
