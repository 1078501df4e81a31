using Solvane.Features.LevelProcessing;
using Solvane.Features.Movie;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>One production skill of the studio now and after the movie; the target is the next level's need, −1 past the last.</summary>
public sealed record StudioSkillLevelDelta(MovieProductionStage SkillStage, LevelModel OldLevel, LevelModel NewLevel, int TargetExperience);
