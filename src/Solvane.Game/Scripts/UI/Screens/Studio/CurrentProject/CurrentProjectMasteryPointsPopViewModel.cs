/*
 * Turns mastery payment signals from the bus into two streams, one for the staff and one for the
 * cast, which the pop views subscribe to. Forwarding starts in Initialize, so payments signalled
 * before it are not passed on. The subjects keep no history either, and a view sees only what is
 * paid while it is subscribed.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>Passes every mastery payment of the production on to the pops over the staff and the cast.</summary>
public sealed class CurrentProjectMasteryPointsPopViewModel : ViewModelBase, IInitializable
{
    private readonly SignalBus _signalBus;
    private readonly Subject<EmployeeMasteryPointsPopData> _employeeMasteryPointsGenerated = new();
    private readonly Subject<ActorMasteryPointsPopData> _actorMasteryPointsGenerated = new();

    public CurrentProjectMasteryPointsPopViewModel(SignalBus signalBus)
    {
        _signalBus = signalBus;
        // The subjects share Cd with the bus subscriptions made in Initialize, which ties them to
        // one lifetime.
        Cd.Add(_employeeMasteryPointsGenerated);
        Cd.Add(_actorMasteryPointsGenerated);
    }

    public Observable<EmployeeMasteryPointsPopData> EmployeeMasteryPointsGenerated => _employeeMasteryPointsGenerated;

    public Observable<ActorMasteryPointsPopData> ActorMasteryPointsGenerated => _actorMasteryPointsGenerated;

    public void Initialize()
    {
        _signalBus.SubscribeScoped<MovieCreationEmployeeMasteryPointsGeneratedSignal>(s =>
            _employeeMasteryPointsGenerated.OnNext(new EmployeeMasteryPointsPopData(s.Specialization, s.Stage, s.Points, s.IsCrit))).AddTo(Cd);
        _signalBus.SubscribeScoped<MovieCreationActorMasteryPointsGeneratedSignal>(s =>
            _actorMasteryPointsGenerated.OnNext(new ActorMasteryPointsPopData(s.ActorId, s.Stage, s.Points, s.IsCrit))).AddTo(Cd);
    }
}
