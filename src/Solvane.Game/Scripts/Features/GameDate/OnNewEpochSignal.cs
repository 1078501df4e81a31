namespace Solvane.Features.GameDate;

/// <summary>A week step crossed into a later epoch.</summary>
public sealed class OnNewEpochSignal
{
    public OnNewEpochSignal(int previousEpoch, int newEpoch)
    {
        PreviousEpoch = previousEpoch;
        NewEpoch = newEpoch;
    }

    public int PreviousEpoch { get; }

    public int NewEpoch { get; }
}
