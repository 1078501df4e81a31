using Solvane.Features.Movie.Distribution;

namespace Solvane.Features.Research;

/// <summary>A program that opens an after-release distribution channel; done once.</summary>
public sealed class ResearchProgramDistributionConfig : ResearchProgramConfig
{
    public MovieDistributionType UnlockDistributionType;
}
