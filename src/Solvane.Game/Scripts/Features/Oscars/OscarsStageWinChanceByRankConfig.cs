namespace Solvane.Features.Oscars;

/// <summary>The chance that a movie wins a track's award, by how the track ranks among the movie's tracks (1 its strongest).</summary>
public sealed class OscarsStageWinChanceByRankConfig
{
    public int Rank;
    public int WinChancePercent;

    public OscarsStageWinChanceByRankConfig()
    {
    }

    public OscarsStageWinChanceByRankConfig(int rank, int winChancePercent)
    {
        Rank = rank;
        WinChancePercent = winChancePercent;
    }
}
