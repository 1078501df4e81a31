using Solvane.Utils;

namespace Solvane.Features.Movie.Marketing;

/// <summary>The marketing programs bought for one movie, in purchase order. Saved.</summary>
public sealed class MovieApplyedPrograms
{
    public SerializedGuid? MovieId;
    public List<string>? ProgramIds = [];

    public MovieApplyedPrograms()
    {
    }

    public MovieApplyedPrograms(Guid movieId)
    {
        MovieId = new SerializedGuid(movieId);
    }
}
