using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>The release results screen: its header and the movie whose cinema run has ended.</summary>
public sealed class MovieDistributionParams : ToastParams
{
    /// <param name="showFurtherDistributionHeader">Whether any after-release channel is unlocked; the screen does not use it.</param>
    public MovieDistributionParams(Guid movieId, bool showFurtherDistributionHeader)
        : base(new ToastHeaderParams(MovieDistributionScreenHelper.GetHeader()))
    {
        _ = showFurtherDistributionHeader;
        MovieId = movieId;
    }

    public Guid MovieId { get; }
}
