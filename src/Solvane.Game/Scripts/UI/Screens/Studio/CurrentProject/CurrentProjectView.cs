/*
 * Shows CurrentProjectViewModel on the hub's panel; data flows one way, and the view sends nothing
 * back. OnBind ties each part to one model property, except the genre and theme, which are
 * combined because they share a text. ShowPlan turns the plan's stage points into three band
 * values. Optional parts may be null and are then skipped.
 */
using System.Globalization;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>The hub's panel of the movie being shot: name, genre and theme, hype, the pass's progress, the track in focus, the plan and the points.</summary>
public sealed class CurrentProjectView : ViewBase<CurrentProjectViewModel>
{
    /// <summary>
    /// The object to show and hide; when null, the view's own object is used.
    /// </summary>
    public SceneObject? Root { get; init; }

    public required UITextUpdater NameText { get; init; }

    /// <summary>One band: how far the running pass is.</summary>
    public ProportionBars? ProgressFiller { get; init; }

    /// <summary>Three bands: the plan's shares of the pass.</summary>
    public ProportionBars? FocusBars { get; init; }

    public required IReadOnlyDictionary<MovieProductionStage, TextLabel> MasteryPointsTexts { get; init; }

    public required LocalizedText HypeLse { get; init; }

    public required LocalizedText GenreLse { get; init; }

    public LocalizedText? FocusStageLse { get; init; }

    protected override void OnBind()
    {
        Model.IsVisible.Subscribe(visible => (Root ?? SceneObject).SetActive(visible)).AddTo(Bindings);
        // The model gives a fraction and the bar takes percent, so 0.25 is set as 25.
        Model.ProductionProgress.Subscribe(progress => ProgressFiller?.SetValue(0, progress * 100f)).AddTo(Bindings);
        Model.MasteryPoints.Subscribe(entries =>
        {
            // Resets all labels first, since the entries may leave out some tracks, whose old
            // figures would otherwise stay.
            foreach (var text in MasteryPointsTexts.Values)
                text.Text = "0";
            foreach (var entry in entries)
            {
                // An entry without a label is skipped, and if a track is listed twice the later
                // entry wins.
                if (MasteryPointsTexts.TryGetValue(entry.Stage, out var text))
                    text.Text = entry.Points.ToString(CultureInfo.InvariantCulture);
            }
        }).AddTo(Bindings);
        Model.Hype.Subscribe(hype => CurrentProjectScreenHelper.FormatAs_hype(HypeLse, hype)).AddTo(Bindings);
        // A change of either value rewrites the text, so when both change it is written twice,
        // first with the new genre and the old theme.
        Model.Genre.CombineLatest(Model.Theme, (genre, theme) => (genre, theme))
            .Subscribe(p => CurrentProjectScreenHelper.FormatAs_genreTheme(GenreLse, p.theme, p.genre)).AddTo(Bindings);
        Model.FocusStage.Subscribe(stage =>
        {
            // Between passes the label keeps the last track rather than going blank.
            if (FocusStageLse is not null && stage is { } track)
                FocusStageLse.StringReference = MovieProductionStageLocalizationHelper.GetName(track);
        }).AddTo(Bindings);
        Model.FocusProcess.Subscribe(ShowPlan).AddTo(Bindings);
        // A missing name clears the label.
        Model.MovieName.Subscribe(name => NameText.UpdateText(name ?? string.Empty)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void ShowPlan(MovieStageFocusProcess? plan)
    {
        if (FocusBars is null)
            return;
        // Each value is where a band ends, in percent. These defaults give the whole bar to the
        // third band and remove what an earlier plan left behind.
        FocusBars.SetValue(0, 0f);
        FocusBars.SetValue(1, 0f);
        FocusBars.SetValue(2, 100f);
        var points = plan?.StagePoints ?? [];
        // A band ends where the next stage starts, so starts of 0, 30 and 70 give 30, 70 and 100.
        // The first point's own start is not read.
        if (points.Count > 1)
            FocusBars.SetValue(0, points[1].StartPoint);
        if (points.Count > 2)
            FocusBars.SetValue(1, points[2].StartPoint);
    }
}
