/*
 * Converts two research signals from the bus into two streams, one for staff keyed by
 * specialization and one for actors keyed by id. Each anchor view subscribes to one stream and
 * filters out the records of others. Nothing is stored or replayed, so points earned while no
 * anchor is bound produce no pop.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>Passes every portion of research points earned in production on to the pops over the staff and the cast.</summary>
public sealed class CurrentProjectResearchPointsPopViewModel : ViewModelBase, IInitializable
{
    private readonly SignalBus _signalBus;
    private readonly Subject<EmployeeResearchPointsPopData> _employeeResearchPointsGenerated = new();
    private readonly Subject<ActorResearchPointsPopData> _actorResearchPointsGenerated = new();

    public CurrentProjectResearchPointsPopViewModel(SignalBus signalBus)
    {
        _signalBus = signalBus;
        Cd.Add(_employeeResearchPointsGenerated);
        Cd.Add(_actorResearchPointsGenerated);
    }

    public Observable<EmployeeResearchPointsPopData> EmployeeResearchPointsGenerated => _employeeResearchPointsGenerated;

    public Observable<ActorResearchPointsPopData> ActorResearchPointsGenerated => _actorResearchPointsGenerated;

    /// <summary>
    /// Signals are followed only from this call on, not from construction. A second call would
    /// subscribe again and double every pop.
    /// </summary>
    public void Initialize()
    {
        _signalBus.SubscribeScoped<MovieCreationEmployeeResearchPointsGeneratedSignal>(s =>
            _employeeResearchPointsGenerated.OnNext(new EmployeeResearchPointsPopData(s.Specialization, s.Points))).AddTo(Cd);
        _signalBus.SubscribeScoped<MovieCreationActorResearchPointsGeneratedSignal>(s =>
            _actorResearchPointsGenerated.OnNext(new ActorResearchPointsPopData(s.ActorId, s.Points))).AddTo(Cd);
    }
}
