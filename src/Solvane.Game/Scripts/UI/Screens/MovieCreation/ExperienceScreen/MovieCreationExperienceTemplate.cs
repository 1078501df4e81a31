using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>
/// The experience pop-up: the movie's name on top, its genre and theme with the experience multiplier, then the
/// studio's six skills on the left (each with the movie's points) and the people who made it on the right.
/// </summary>
public sealed class MovieCreationExperienceTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Exp";

    private const float ColumnWidth = 700f;
    private const float RowHeight = 60f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var localization = resources.Localization ?? throw new InvalidOperationException("The experience rows need the localization.");
        var frame = new ToastFrame(parent, "Exp", width: 1640f);
        var title = UiBuilder.Label(frame.Top, "Title", UiStyle.Heading, height: 56f);
        var genreTheme = UiBuilder.Text(frame.Content, "GenreTheme", UiStyle.Body.Colored(UiStyle.MutedText).Centered, height: 40f);
        var bonus = UiBuilder.Group(frame.Content, "Bonus", UiStyle.Row with { Spacing = 20f });
        var multiplier = UiBuilder.Text(bonus, "Multiplier", UiStyle.Body with { Bold = true, Wrap = false }, width: 560f, height: 44f);
        var marker = Pill(bonus, "NewCombo", T("new_combo"), UiStyle.Good, 300f);

        var columns = UiBuilder.Group(frame.Content, "Columns", UiStyle.Row with { Spacing = 48f, Align = TextAnchor.UpperCenter });
        var studio = UiBuilder.Group(columns, "Studio", UiStyle.Column with { Spacing = 12f }, ColumnWidth);
        UiBuilder.Text(studio, "Caption", UiStyle.Caption, T("studio_skills"), height: 32f);
        var rows = new Dictionary<MovieProductionStage, MovieCreationExperienceItem>();
        var points = new Dictionary<MovieProductionStage, TextLabel>();
        foreach (var stage in Enum.GetValues<MovieProductionStage>())
        {
            var (row, rowObject) = Row(studio, stage.ToString(), localization, ColumnWidth - 120f);
            rows[stage] = row;
            points[stage] = UiBuilder.Label(rowObject, "Points", UiStyle.Number.Colored(UiStyle.Research) with { Align = HorizontalTextAlignment.Right }, width: 96f, height: RowHeight);
        }

        var peopleColumn = UiBuilder.Group(columns, "People", UiStyle.Column with { Spacing = 12f }, ColumnWidth);
        UiBuilder.Text(peopleColumn, "Caption", UiStyle.Caption, T("people"), height: 32f);
        var people = new ScrollList(peopleColumn, "Scroll", ColumnWidth, 6f * RowHeight + 5f * 12f, UiStyle.List with { Spacing = 12f });

        var apply = frame.Buttons.Add("Release", UiStyle.PrimaryButton, T("apply"), 420f);

        return frame.Finish(new MovieCreationExperienceView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            HeaderText = title.SceneObject.AddComponent(new UITextUpdater(localization, [title])),
            GenreThemeText = genreTheme,
            MasteryPointsTexts = points,
            MultiplierText = multiplier,
            StudioSkillRows = rows,
            PersonRowTemplate = p => Row(p, "Person", localization, ColumnWidth - 24f).Item,
            PersonRowParent = people.Content,
            NewComboMarker = marker,
        }, new MovieCreationExperienceInstaller());
    }

    /// <summary>A row: the name, the level after the movie with its marker, and the bar of the experience before and after.</summary>
    private static (MovieCreationExperienceItem Item, SceneObject Row) Row(SceneObject parent, string name, LocalizationSystem localization, float width)
    {
        var row = UiBuilder.Group(parent, name, UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft }, height: RowHeight);
        var label = UiBuilder.Label(row, "Name", UiStyle.Body with { Wrap = false }, width: width * 0.42f, height: RowHeight);
        var level = UiBuilder.Text(row, "Level", UiStyle.Caption with { Wrap = false }, width: width * 0.17f, height: RowHeight);
        var bar = new ProportionBars(row, "Experience", width * 0.27f, 20f, UiStyle.Secondary, UiStyle.Research.WithAlpha(0.55f));
        var up = Pill(row, "LevelUp", T("level_up"), UiStyle.Primary, width * 0.14f - 48f);
        return (row.AddComponent(new MovieCreationExperienceItem
        {
            NameText = row.AddComponent(new UITextUpdater(localization, [label])),
            LevelText = level,
            Experience = bar,
            NewLevelMarker = up,
        }), row);
    }

    private static SceneObject Pill(SceneObject parent, string name, LocalizedString text, Solvane.Engine.Platform.Color color, float width)
    {
        var pill = UiBuilder.Box(parent, name, width, 40f).SceneObject;
        pill.AddComponent(new RoundedBox { Color = color, Radius = 20f, RaycastTarget = false });
        UiBuilder.Fill(UiBuilder.Text(pill, "Text", UiStyle.Caption.Colored(UiStyle.Background).Centered with { Bold = true, Wrap = false }, text));
        pill.SetActive(false);
        return pill;
    }

    private static LocalizedString T(string key) => new(MovieCreationExperienceScreenHelper.Table, key);
}
