/*
 * Moves a movie event to the second production pass by overriding the stage and its start signal
 * together. Both must name the same pass, since the base arms on the signal and later checks the
 * movie against the stage.
 */
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>A movie event armed by the second production pass.</summary>
public abstract class MovieProduction2EventServiceBase : MovieEventServiceBase
{
    protected MovieProduction2EventServiceBase(MovieEventContext context)
        : base(context)
    {
    }

    public override MovieStage Stage => MovieStage.Production2;

    protected override void SubscribeStageStarted() => Context.SignalBus.Subscribe<MovieCreationProduction2StageStartedSignal>(OnStageStarted);

    protected override void UnsubscribeStageStarted() => Context.SignalBus.TryUnsubscribe<MovieCreationProduction2StageStartedSignal>(OnStageStarted);
}
