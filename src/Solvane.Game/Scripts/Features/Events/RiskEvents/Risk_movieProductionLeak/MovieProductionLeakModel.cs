namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class MovieProductionLeakModel
{
    public bool IsEnabled;

    /// <summary>Never cleared: the leak is offered at most once per company.</summary>
    public bool IsTriggered;

    public PendingMovieProductionLeak? PendingLeak;
}
