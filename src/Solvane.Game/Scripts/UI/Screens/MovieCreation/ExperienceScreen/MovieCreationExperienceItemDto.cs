using Solvane.Engine.Localization;
using Solvane.Features.LevelProcessing;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>What one row of the experience screen shows.</summary>
public sealed record MovieCreationExperienceItemDto(LocalizedString? Name, string CustomName, LevelModel OldLevel, LevelModel NewLevel, int TargetExperience);
