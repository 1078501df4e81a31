namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// The company's open after-release channels as the unlocking side sees them: research asks what is still closed and
/// opens a channel, then announces it with <see cref="MovieDistributionTypeUnlockedSignal"/> and saves.
/// </summary>
public interface IMovieUnlockedDistributionTypes
{
    bool IsUnlocked(MovieDistributionType type);

    /// <summary>Opens the channel; false, changing nothing, when it is open already.</summary>
    bool TryUnlock(MovieDistributionType type);

    /// <summary>Some configured channel is still closed.</summary>
    bool HasLockedDistributionTypes();
}
