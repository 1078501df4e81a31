namespace Solvane.Features.Research;

/// <summary>A program that unlocks one random locked scenario card; repeatable while cards stay locked.</summary>
public sealed class ResearchProgramScenarioCardConfig : ResearchProgramConfig
{
}
