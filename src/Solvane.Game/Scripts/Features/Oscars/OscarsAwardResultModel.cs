using Solvane.Utils;

namespace Solvane.Features.Oscars;

/// <summary>One category's outcome of a ceremony, with the rewards booked on it. Saved.</summary>
public sealed class OscarsAwardResultModel
{
    public OscarsCategory Category;

    /// <summary>The player's winning movie; unset when a competitor won.</summary>
    public SerializedGuid? PlayerMovieId;

    /// <summary>The winning competitor film, an entry of "movie_names"; unset when the player won or no film was configured.</summary>
    public string? CompetitorMovieId;

    /// <summary>For acting only: the credited actor, the empty id when none could be found; unset for the other categories.</summary>
    public SerializedGuid? ActorId;

    public int FansDelta;
    public int HypeDelta;
    public bool IsHypeAppliedToCurrentMovie;

    public bool IsPlayerWinner => PlayerMovieId is { } id && id.Value != Guid.Empty;
}
