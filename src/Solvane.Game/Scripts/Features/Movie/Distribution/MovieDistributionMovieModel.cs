using Solvane.Utils;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// One released movie on the market: its cinema weeks paid and to come, and its after-release channels. Saved: the
/// class name, field names and field order are part of the save format. A list a save lacks reads as unset; the
/// services replace it with an empty one before use.
/// </summary>
public sealed class MovieDistributionMovieModel
{
    public SerializedGuid? MovieId;
    public DistributionStage Stage;

    /// <summary>The cinema weeks already paid, in the order paid.</summary>
    public List<MovieDistributionReleasePayoutModel>? ReleaseCompletedPayouts = [];

    public List<MovieDistributionReleasePayoutModel>? ReleasePendingPayouts = [];

    /// <summary>What the after-release channels have paid so far.</summary>
    public int DistributionRevenueReceived;

    public List<MovieDistributionMethodModel>? DistributionMethods = [];

    public MovieDistributionMovieModel()
    {
    }

    public MovieDistributionMovieModel(Guid movieId)
    {
        MovieId = new SerializedGuid(movieId);
    }
}
