namespace Solvane.Features.Events.MovieEvents;

/// <summary>The event armed for one movie, from its arming until its last effect.</summary>
public sealed class PendingMovieEvent
{
    /// <summary>The movie's identifier in its "D" text form.</summary>
    public string? MovieId;
    public bool IsToastOpened;
    public int Outcome;
    public bool AwaitsDelayedResult;
    public bool AwaitsReleaseEffect;
    public int ReleaseCriticsRateDelta;
    public int ReleaseTargetCriticIndex;
    public bool ReleaseAffectsAllCritics;
}
