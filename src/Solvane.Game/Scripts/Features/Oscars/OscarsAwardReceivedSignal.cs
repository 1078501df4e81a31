namespace Solvane.Features.Oscars;

/// <summary>The player confirmed a ceremony with wins: the fans and hype they brought, for the studio feed.</summary>
public sealed class OscarsAwardReceivedSignal
{
    public OscarsAwardReceivedSignal(int fansDelta, int hypeDelta, bool isHypeAppliedToCurrentMovie)
    {
        FansDelta = fansDelta;
        HypeDelta = hypeDelta;
        IsHypeAppliedToCurrentMovie = isHypeAppliedToCurrentMovie;
    }

    public int FansDelta { get; }

    public int HypeDelta { get; }

    /// <summary>The hype went to the movie in production rather than waiting for the next one.</summary>
    public bool IsHypeAppliedToCurrentMovie { get; }
}
