using R3;
using Solvane.Core;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.Themes;

/// <summary>
/// The themes the loaded company may pick for a movie. Research and events unlock more; nothing here requests a
/// save, the next company save writes the change.
/// </summary>
public sealed class MovieUnlockedThemesService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly UnlockedMovieIds<MovieUnlockedThemesModel> _themes;

    public MovieUnlockedThemesService(
        MovieUnlockedThemesStorageHandler storageHandler,
        MovieUnlockedThemesCreator creator,
        MovieThemesConfig config,
        IRandomSource random)
    {
        _themes = new UnlockedMovieIds<MovieUnlockedThemesModel>(storageHandler, creator, () => config.Themes, random);
    }

    /// <summary>The loaded company's unlocked themes; announced again (the same object) after each unlock.</summary>
    public ReadOnlyReactiveProperty<MovieUnlockedThemesModel?> CurrentThemes => _themes.Current;

    public bool IsUnlocked(string? themeId) => _themes.IsUnlocked(themeId);

    public int CountLockedThemes() => _themes.CountLocked();

    public bool HasLockedThemes() => CountLockedThemes() > 0;

    /// <summary>Unlocks the theme, which need not be in the catalogue; false when it is unlocked already.</summary>
    public bool TryUnlock(string themeId) => _themes.TryUnlock(themeId);

    public bool TryUnlockRandom(out string? themeId) => _themes.TryUnlockRandom(out themeId);

    public bool TryUnlockRandom() => TryUnlockRandom(out _);

    public void Load(Guid saveId) => _themes.Load(saveId);

    public void Save(Guid saveId) => _themes.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _themes.Dispose();
}
