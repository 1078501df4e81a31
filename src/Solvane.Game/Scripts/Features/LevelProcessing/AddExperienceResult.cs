namespace Solvane.Features.LevelProcessing;

/// <summary>The level before and after applying experience or levels.</summary>
public readonly record struct AddExperienceResult(int OldLevel, int NewLevel)
{
    public int LevelDelta => NewLevel - OldLevel;
}
