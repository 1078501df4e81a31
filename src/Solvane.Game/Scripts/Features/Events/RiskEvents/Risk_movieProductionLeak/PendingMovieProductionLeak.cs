/*
 * Ties an offered leak to one movie by its id text.
 */
namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class PendingMovieProductionLeak
{
    public string? MovieId;
    public bool IsToastOpened;
}
