namespace Solvane.Features.Movie.Distribution;

/// <summary>Where a released movie stands on the market. Saved as its number; the order only moves forward.</summary>
public enum DistributionStage
{
    None = 0,

    /// <summary>In cinemas, paying a week at a time.</summary>
    Release = 1,

    /// <summary>Every cinema week paid; the after-release channels are not chosen yet.</summary>
    ReleaseCompleted = 2,

    /// <summary>The chosen after-release channels are paying out.</summary>
    Distribution = 3,

    /// <summary>Off the market.</summary>
    Ended = 4,
}
