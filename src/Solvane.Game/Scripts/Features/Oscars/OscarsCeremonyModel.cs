using Solvane.Utils;

namespace Solvane.Features.Oscars;

/// <summary>One year's ceremony: the player's nominees, up to three competitor films and, once held, one result per category. Saved.</summary>
public sealed class OscarsCeremonyModel
{
    public int Year;
    public List<SerializedGuid>? NominatedMovieIds = [];
    public List<string>? CompetitorMovieIds = [];
    public List<OscarsAwardResultModel>? Results = [];

    public OscarsCeremonyModel()
    {
    }

    public OscarsCeremonyModel(int year, IEnumerable<Guid> nominatedMovieIds)
    {
        Year = year;
        NominatedMovieIds = nominatedMovieIds.Select(id => new SerializedGuid(id)).ToList();
    }
}
