using R3;
using Solvane.Core;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>
/// The scenario cards the loaded company's screenplays may be drawn from. Research and events unlock more; nothing
/// here requests a save, the next company save writes the change.
/// </summary>
public sealed class MovieUnlockedScenarioCardsService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly UnlockedMovieIds<MovieUnlockedScenarioCardsModel> _cards;

    public MovieUnlockedScenarioCardsService(
        MovieUnlockedScenarioCardsStorageHandler storageHandler,
        MovieUnlockedScenarioCardsCreator creator,
        MovieScenarioCardsConfig config,
        IRandomSource random)
    {
        _cards = new UnlockedMovieIds<MovieUnlockedScenarioCardsModel>(storageHandler, creator, () => config.ScenarioCards, random);
    }

    /// <summary>The loaded company's unlocked cards; announced again (the same object) after each unlock.</summary>
    public ReadOnlyReactiveProperty<MovieUnlockedScenarioCardsModel?> CurrentScenarioCards => _cards.Current;

    public bool IsUnlocked(string? scenarioCardId) => _cards.IsUnlocked(scenarioCardId);

    public int CountLockedScenarioCards() => _cards.CountLocked();

    public bool HasLockedScenarioCards() => CountLockedScenarioCards() > 0;

    /// <summary>Unlocks the card, which need not be in the catalogue; false when it is unlocked already.</summary>
    public bool TryUnlock(string scenarioCardId) => _cards.TryUnlock(scenarioCardId);

    public bool TryUnlockRandom(out string? scenarioCardId) => _cards.TryUnlockRandom(out scenarioCardId);

    public bool TryUnlockRandom() => TryUnlockRandom(out _);

    public void Load(Guid saveId) => _cards.Load(saveId);

    public void Save(Guid saveId) => _cards.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _cards.Dispose();
}
