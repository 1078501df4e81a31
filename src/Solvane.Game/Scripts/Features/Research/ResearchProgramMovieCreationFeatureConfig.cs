namespace Solvane.Features.Research;

/// <summary>A program that unlocks one creation feature; done once.</summary>
public sealed class ResearchProgramMovieCreationFeatureConfig : ResearchProgramConfig
{
    public string? UnlockCreationFeatureId;
}
