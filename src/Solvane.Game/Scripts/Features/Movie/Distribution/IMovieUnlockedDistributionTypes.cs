namespace Solvane.Features.Movie.Distribution;

/// <summary>The loaded company's unlocked after-release channels, as research reads and opens them.</summary>
public interface IMovieUnlockedDistributionTypes
{
    bool IsUnlocked(MovieDistributionType type);

    /// <summary>Opens the channel; false, changing nothing, when it is open already. Neither saves nor signals.</summary>
    bool TryUnlock(MovieDistributionType type);
}
