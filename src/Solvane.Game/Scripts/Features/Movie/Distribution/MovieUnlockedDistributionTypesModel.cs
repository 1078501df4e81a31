namespace Solvane.Features.Movie.Distribution;

/// <summary>The after-release channels a company may choose, in unlock order. Saved.</summary>
public sealed class MovieUnlockedDistributionTypesModel
{
    public List<MovieDistributionType>? Value = [];
}
