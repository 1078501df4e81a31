using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>
/// One row of the experience screen: a name, the level after the movie, and a bar of the experience before (in front)
/// and after it; a level gained shows the marker and starts the "before" band from nothing.
/// </summary>
public sealed class MovieCreationExperienceItem : Component
{
    public const string Table = "movie_exp";

    public required UITextUpdater NameText { get; init; }

    public required LocalizedText LevelText { get; init; }

    /// <summary>Band 0: the experience now; band 1: the experience after the movie.</summary>
    public required ProportionBars Experience { get; init; }

    public required SceneObject NewLevelMarker { get; init; }

    public static void FormatAs_level(ILocalizedTextComponent text, int value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.StringReference = new LocalizedString(Table, "level").With("value", value);
    }

    /// <summary>Full when the target is −1 (no level above); a target of 0 or less otherwise reads as full too.</summary>
    public static float Fraction(int experience, int target) => target <= 0 ? 1f : Math.Clamp((float)experience / target, 0f, 1f);

    public void SetDto(MovieCreationExperienceItemDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        // The player's own avatar keeps the name typed for it; everyone else has a localized name.
        if (!string.IsNullOrEmpty(dto.CustomName))
            NameText.UpdateText(dto.CustomName);
        else if (dto.Name is not null)
            NameText.UpdateText(dto.Name);

        FormatAs_level(LevelText, dto.NewLevel.Level);
        var gained = dto.OldLevel.Level < dto.NewLevel.Level;
        NewLevelMarker.SetActive(gained);
        Experience.SetValue(0, gained ? 0f : 100f * Fraction(dto.OldLevel.Experience, dto.TargetExperience));
        Experience.SetValue(1, 100f * Fraction(dto.NewLevel.Experience, dto.TargetExperience));
    }
}
