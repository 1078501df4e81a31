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
/// studio's six skills on the left (each with the movie's points) and the people who made it on the right. The six
/// staff and the cast outnumber the rows a screen has room for, so the people's list takes what height the screen
/// can spare and shows its scroll bar and fades while some rows are out of view.
/// </summary>
public sealed class MovieCreationExperienceTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Exp";

    private const float ColumnWidth = 700f;
    private const float RowHeight = 60f;
    private const float RowSpacing = 12f;
    private const float LevelUpWidth = 88f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var localization = resources.Localization ?? throw new InvalidOperationException("The experience rows need the localization.");
        var frame = new ToastFrame(parent, "Exp", width: 1640f);

        // It opens with no toast parts: the movie's name on top is its header.
        frame.Header.SceneObject.SetActive(false);
        frame.Body.SceneObject.SetActive(false);
        var title = UiBuilder.Label(frame.Top, "Title", UiStyle.Heading, height: 56f);

        // Genre, theme and what the pair is worth share one line, to leave the lists below the height they need.
        var bonus = UiBuilder.Group(frame.Content, "Bonus", UiStyle.Row with { Spacing = 32f });
        var genreTheme = UiBuilder.Text(bonus, "GenreTheme", UiStyle.Body.Colored(UiStyle.MutedText) with { Align = HorizontalTextAlignment.Right, Wrap = false }, width: 640f, height: 44f);
        var multiplier = UiBuilder.Text(bonus, "Multiplier", UiStyle.Body with { Bold = true, Wrap = false }, width: 360f, height: 44f);
        var marker = Pill(bonus, "NewCombo", T("new_combo"), UiStyle.Good, 300f);

        var columns = UiBuilder.Group(frame.Content, "Columns", UiStyle.Row with { Spacing = 48f, Align = TextAnchor.UpperCenter });
        var studio = UiBuilder.Group(columns, "Studio", UiStyle.Column with { Spacing = RowSpacing }, ColumnWidth);
        UiBuilder.Text(studio, "Caption", UiStyle.Caption, T("studio_skills"), height: 32f);
        var rows = new Dictionary<MovieProductionStage, MovieCreationExperienceItem>();
        var points = new Dictionary<MovieProductionStage, TextLabel>();
        foreach (var stage in Enum.GetValues<MovieProductionStage>())
        {
            var (row, rowObject) = Row(studio, stage.ToString(), localization, ColumnWidth - 120f);
            rows[stage] = row;
            points[stage] = UiBuilder.Label(rowObject, "Points", UiStyle.Number.Colored(UiStyle.Research) with { Align = HorizontalTextAlignment.Right }, width: 96f, height: RowHeight);
        }

        var peopleColumn = UiBuilder.Group(columns, "People", UiStyle.Column with { Spacing = RowSpacing }, ColumnWidth);
        UiBuilder.Text(peopleColumn, "Caption", UiStyle.Caption, T("people"), height: 32f);
        var people = new ScrollList(peopleColumn, "Scroll", ColumnWidth, ListHeight(6), UiStyle.List with { Spacing = RowSpacing })
            .WithScrollBar(UiStyle.Panel)
            .FitHeightToScreen(frame.Window, ListHeight(3));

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
        // The marker is as wide as its caption needs in every language; the bar takes the rest.
        var bar = new ProportionBars(row, "Experience", width * 0.41f - 48f - LevelUpWidth, 20f, UiStyle.Secondary, UiStyle.Research.WithAlpha(0.55f));
        var up = Pill(row, "LevelUp", T("level_up"), UiStyle.Primary, LevelUpWidth);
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
        var caption = UiBuilder.Fill(UiBuilder.Text(pill, "Text", UiStyle.Caption.Colored(UiStyle.Background).Centered with { Bold = true, Wrap = false }, text));

        // Clear of the rounded ends, so a long word shrinks before it reaches them.
        caption.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(-24f, 0f);
        pill.SetActive(false);
        return pill;
    }

    private static float ListHeight(int rows) => rows * RowHeight + (rows - 1) * RowSpacing;

    private static LocalizedString T(string key) => new(MovieCreationExperienceScreenHelper.Table, key);
}
