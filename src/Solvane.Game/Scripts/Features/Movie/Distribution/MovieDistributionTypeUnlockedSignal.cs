namespace Solvane.Features.Movie.Distribution;

/// <summary>A finished research opened an after-release channel.</summary>
public sealed class MovieDistributionTypeUnlockedSignal
{
    public MovieDistributionTypeUnlockedSignal(MovieDistributionType type)
    {
        Type = type;
    }

    public MovieDistributionType Type { get; }
}
