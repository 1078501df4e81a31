namespace Solvane.Features.Oscars;

/// <summary>A company's awards: whether they have begun, hype waiting for the next movie, the years handled and the ceremonies. Saved.</summary>
public sealed class OscarsModel
{
    /// <summary>Set by the first nomination, even one that nominated nothing.</summary>
    public bool IsFeatureUnlocked;

    /// <summary>Award hype waiting for the next movie in production.</summary>
    public int PendingProjectHypeBonus;

    public List<int>? NominatedYears = [];
    public List<int>? AwardedYears = [];

    /// <summary>Competitor films already drawn from their own decade's list.</summary>
    public List<string>? UsedCompetitorMovieIds = [];

    public List<OscarsCeremonyModel>? Ceremonies = [];

    public OscarsCeremonyModel? GetCeremony(int year) => Ceremonies?.Find(c => c is not null && c.Year == year);
}
