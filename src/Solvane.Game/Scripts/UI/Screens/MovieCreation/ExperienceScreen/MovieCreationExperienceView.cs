/*
 * Shows the values of the experience view model on widgets that the template built. OnBind
 * subscribes once to each property, and since a reactive property hands over its current value on
 * subscribing, the screen fills at once and then follows changes. Skill rows and point labels are
 * fixed and found by production stage, while person rows are made and destroyed as the list
 * changes. The button only forwards a tap to the model's command.
 */
using System.Globalization;
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>The experience pop-up: the movie's name, its genre and theme, the multiplier, the studio's six skills with their points, and the people.</summary>
public sealed class MovieCreationExperienceView : PopUpViewBase<MovieCreationExperienceViewModel>
{
    /// <summary>
    /// The person rows now under PersonRowParent, kept so that ShowPeople can destroy them before
    /// it builds the next set.
    /// </summary>
    private readonly List<MovieCreationExperienceItem> _personRows = [];

    public MovieCreationExperienceView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required UITextUpdater HeaderText { get; init; }

    public required LocalizedText GenreThemeText { get; init; }

    public required IReadOnlyDictionary<MovieProductionStage, TextLabel> MasteryPointsTexts { get; init; }

    public LocalizedText? MultiplierText { get; init; }

    public required IReadOnlyDictionary<MovieProductionStage, MovieCreationExperienceItem> StudioSkillRows { get; init; }

    public Func<SceneObject, MovieCreationExperienceItem>? PersonRowTemplate { get; init; }

    public SceneObject? PersonRowParent { get; init; }

    public SceneObject? NewComboMarker { get; init; }

    public IReadOnlyList<MovieCreationExperienceItem> PersonRows => _personRows;

    protected override void OnBind()
    {
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        Model.MovieName.Subscribe(name => HeaderText.UpdateText(name ?? string.Empty)).AddTo(Bindings);
        // Genre and theme share one text, so a change of either formats it again. The model sets
        // them one after the other, so when both change the text is briefly formatted with the new
        // genre and the old theme.
        Model.Genre.CombineLatest(Model.Theme, (genre, theme) => (genre, theme))
            .Subscribe(p => MovieCreationExperienceScreenHelper.FormatAs_genreTheme(GenreThemeText, p.theme, p.genre)).AddTo(Bindings);
        Model.MasteryPoints.Subscribe(ShowMasteryPoints).AddTo(Bindings);
        Model.ExpMultiplier.Subscribe(value =>
        {
            // The invariant culture keeps a point as the decimal mark in every language, with at
            // most two decimals: 1.5 gives "1.5" and 2 gives "2".
            if (MultiplierText is not null)
                MultiplierText.StringReference = new LocalizedString(MovieCreationExperienceScreenHelper.Table, "exp_end").With("value", value.ToString("0.##", CultureInfo.InvariantCulture));
        }).AddTo(Bindings);
        Model.StudioSkillsLevels.Subscribe(ShowStudioSkills).AddTo(Bindings);
        Model.EmployeesLevels.Subscribe(ShowPeople).AddTo(Bindings);
        Model.IsNewCombo.Subscribe(isNew => NewComboMarker?.SetActive(isNew)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void ShowMasteryPoints(IReadOnlyList<MovieMasteryPointsEntry> entries)
    {
        // Zero every label first, so a stage without an entry shows 0 and not its earlier points.
        // If a stage comes twice, its last entry wins.
        foreach (var text in MasteryPointsTexts.Values)
            text.Text = "0";
        foreach (var entry in entries)
        {
            if (MasteryPointsTexts.TryGetValue(entry.Stage, out var text))
                text.Text = entry.Points.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowStudioSkills(IReadOnlyList<StudioSkillLevelDelta> deltas)
    {
        foreach (var delta in deltas)
        {
            // The empty custom name makes SetDto fall back to the localized stage name. A row
            // whose stage has no delta keeps what it showed.
            if (StudioSkillRows.TryGetValue(delta.SkillStage, out var row))
                row.SetDto(new MovieCreationExperienceItemDto(MovieProductionStageLocalizationHelper.GetName(delta.SkillStage), string.Empty, delta.OldLevel, delta.NewLevel, delta.TargetExperience));
        }
    }

    private void ShowPeople(IReadOnlyList<EmployeeSkillLevelDelta> deltas)
    {
        // Each new list rebuilds the rows from nothing; without this the old people would stay
        // above the new ones. It runs before the template check, so old rows go even when none can
        // be built.
        foreach (var row in _personRows)
            row.SceneObject.Destroy();
        _personRows.Clear();
        if (PersonRowTemplate is null || PersonRowParent is null)
            return;
        foreach (var delta in deltas)
        {
            var row = PersonRowTemplate(PersonRowParent);
            row.SetDto(new MovieCreationExperienceItemDto(delta.Name, delta.CustomName, delta.OldLevel, delta.NewLevel, delta.TargetExperience));
            _personRows.Add(row);
        }
    }
}
