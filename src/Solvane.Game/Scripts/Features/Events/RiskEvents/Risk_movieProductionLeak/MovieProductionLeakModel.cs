/*
 * Holds the leak state that goes into a save. The explicit interface members read and write the
 * same public fields, so the shared production-pass code and the leak service see one state.
 */
namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class MovieProductionLeakModel : IProduction2RiskEventModel
{
    public bool IsEnabled;

    /// <summary>Never cleared: the leak is offered at most once per company.</summary>
    public bool IsTriggered;

    public PendingMovieProductionLeak? PendingLeak;

    bool IProduction2RiskEventModel.IsEnabled { get => IsEnabled; set => IsEnabled = value; }

    bool IProduction2RiskEventModel.IsTriggered { get => IsTriggered; set => IsTriggered = value; }

    string? IProduction2RiskEventModel.PendingMovieId => PendingLeak?.MovieId;

    bool IProduction2RiskEventModel.IsPendingToastOpened
    {
        get => PendingLeak?.IsToastOpened ?? false;
        // Needs a pending leak and throws without one, while the getter reads a missing leak as
        // not opened.
        set => PendingLeak!.IsToastOpened = value;
    }
}
