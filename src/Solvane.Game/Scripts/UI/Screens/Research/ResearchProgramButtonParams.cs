using R3;
using Solvane.Features.Research;

namespace Solvane.UI.Screens.Research;

/// <summary>One program button of the research screen: what it shows and the command a tap runs with its id.</summary>
public sealed record ResearchProgramButtonParams(
    string Id,
    ResearchProgramConfig ProgramConfig,
    ReactiveCommand<string> Command,
    bool HasEnoughResearchPoints,
    bool HasEnoughMoney);
