namespace Solvane.Features.Movie.Distribution;

/// <summary>Research has opened an after-release channel; fired by the unlocking side, which also saves.</summary>
public sealed class MovieDistributionTypeUnlockedSignal
{
    public MovieDistributionTypeUnlockedSignal(MovieDistributionType type)
    {
        Type = type;
    }

    public MovieDistributionType Type { get; }
}
