using Solvane.Features.GameDate;

namespace Solvane.Features.Movie.Sequel;

/// <summary>
/// The sequel rules: how long after its original (and after another sequel of it) a sequel must come out to start
/// with more shows, how much more by the original's rating, and when the feature opens after studio level 2.
/// </summary>
public sealed class MovieSequelBonusesConfig
{
    /// <summary>A sequel must come out more than this after its original to earn the bonus.</summary>
    public GameDateInterval minDateOriginalDelay = new(1, 0, 0);

    /// <summary>The gap a sequel needs from an earlier sequel of the same original.</summary>
    public GameDateInterval minDateSequelDelay = new(2, 0, 0);

    public GameDateInterval unlockDelayAfterStudioUpgrade = new(1, 0, 0);

    /// <summary>Sequels never open before the first week of this year.</summary>
    public int unlockMinYear = 1980;

    /// <summary>Read in stored order: the first row whose rating is not below the original's wins.</summary>
    public List<MovieSequelBonusByOriginalRatingConfig?>? StartingShowsBonusByOriginalRating =
    [
        new(5f, 1f), new(6f, 1.05f), new(7f, 1.1f), new(8f, 1.15f), new(9f, 1.2f), new(10f, 1.25f),
    ];

    /// <summary>1 without a table or a matching row.</summary>
    public float GetStartingShowsBonus(float originalMovieRating)
    {
        if (StartingShowsBonusByOriginalRating is null)
            return 1f;
        foreach (var row in StartingShowsBonusByOriginalRating)
        {
            if (row is not null && originalMovieRating <= row.MaxOriginalMovieRating)
                return row.Coefficient;
        }

        return 1f;
    }
}
