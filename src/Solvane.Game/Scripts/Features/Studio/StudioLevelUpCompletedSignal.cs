namespace Solvane.Features.Studio;

/// <summary>A studio level was bought: paid, raised and a save requested.</summary>
public sealed class StudioLevelUpCompletedSignal
{
    public StudioLevelUpCompletedSignal(int newLevel)
    {
        NewLevel = newLevel;
    }

    public int NewLevel { get; }
}
