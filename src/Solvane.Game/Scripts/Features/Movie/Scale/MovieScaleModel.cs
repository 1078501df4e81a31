namespace Solvane.Features.Movie.Scale;

/// <summary>The scales a company may choose, in the order unlocked, without repeats; Indie is always among them.</summary>
public sealed class MovieScaleModel
{
    public List<MovieScale>? UnlockedScales = [];
}
