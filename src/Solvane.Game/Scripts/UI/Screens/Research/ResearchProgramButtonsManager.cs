using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.Research;

/// <summary>The research screen's list of programs.</summary>
public sealed class ResearchProgramButtonsManager : ProgramButtonsManager<ResearchProgramButton, ResearchProgramButtonParams>
{
}
