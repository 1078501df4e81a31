namespace Solvane.Features.Oscars;

/// <summary>The competitor films of a decade (a year divisible by 10), as entries of "movie_names".</summary>
public sealed class OscarsCompetitorMoviesByDecadeConfig
{
    public int Decade;
    public List<string>? MovieIds = [];
}
