namespace Solvane.Features.Oscars;

/// <summary>For movies rated by the critics up to <see cref="MaxCriticsRating"/>: the best-movie chance and what it adds to every track's chance.</summary>
public sealed class OscarsRatingWinChanceConfig
{
    public float MaxCriticsRating;
    public int BestMovieWinChancePercent;
    public int StageWinIncrementPercent;

    public OscarsRatingWinChanceConfig()
    {
    }

    public OscarsRatingWinChanceConfig(float maxCriticsRating, int bestMovieWinChancePercent, int stageWinIncrementPercent)
    {
        MaxCriticsRating = maxCriticsRating;
        BestMovieWinChancePercent = bestMovieWinChancePercent;
        StageWinIncrementPercent = stageWinIncrementPercent;
    }
}
