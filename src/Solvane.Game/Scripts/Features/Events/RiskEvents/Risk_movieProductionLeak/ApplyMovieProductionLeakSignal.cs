namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

/// <summary>The hype a staged leak gave the movie.</summary>
public sealed class ApplyMovieProductionLeakSignal
{
    public ApplyMovieProductionLeakSignal(Guid movieId, int hype)
    {
        MovieId = movieId;
        Hype = hype;
    }

    public Guid MovieId { get; }

    public int Hype { get; }
}
