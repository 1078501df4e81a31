using Solvane.Core;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>The company's movie event states, shared by all the movie events, which change them in place.</summary>
public sealed class MovieEventsStateService : IGameSaveParticipant, IGameService
{
    private readonly MovieEventsStorageHandler _storageHandler;
    private MovieEventsModel? _model;

    public MovieEventsStateService(MovieEventsStorageHandler storageHandler)
    {
        _storageHandler = storageHandler;
    }

    public void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new MovieEventsModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new MovieEventsModel());

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The state of the id, made fresh (not enabled, not triggered) on first use.</summary>
    public MovieEventState GetState(string eventId)
    {
        _model ??= new MovieEventsModel();
        var states = _model.States ??= [];
        if (states.TryGetValue(eventId, out var state) && state is not null)
            return state;
        state = new MovieEventState();
        states[eventId] = state;
        return state;
    }
}
