namespace Solvane.Features.RateUs;

/// <summary>The rating prompt's record for the whole device ("rateUs.dat"); the field names are the stored ones.</summary>
public sealed class RateUsData
{
    public bool rated;
    public int shownCount;
    public int releasesCompleted;
    public int releasesCompletedAtLastShow;
}
