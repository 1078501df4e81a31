using Solvane.Core;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// Stands in for the distribution feature's own store of unlocked channels until that exists: it keeps the loaded
/// company's channels in memory only, forgets them at every load and saves nothing.
/// </summary>
public sealed class InMemoryMovieUnlockedDistributionTypes : IMovieUnlockedDistributionTypes, IGameSaveParticipant
{
    private readonly List<MovieDistributionType> _unlocked = [];

    public bool IsUnlocked(MovieDistributionType type) => _unlocked.Contains(type);

    public bool TryUnlock(MovieDistributionType type)
    {
        if (IsUnlocked(type))
            return false;
        _unlocked.Add(type);
        return true;
    }

    public bool HasLockedDistributionTypes() => Enum.GetValues<MovieDistributionType>().Any(type => !IsUnlocked(type));

    public void Load(Guid saveId) => _unlocked.Clear();

    public void Save(Guid saveId)
    {
    }
}
