namespace Solvane.Features.Research;

/// <summary>A program that unlocks one random locked theme; repeatable while themes stay locked.</summary>
public sealed class ResearchProgramThemeConfig : ResearchProgramConfig
{
}
