/*
 * Builds the scene objects of the hub's current project panel and attaches the CurrentProjectView
 * that drives them. Build places a fixed-size rectangle at the bottom of the parent, fills it with
 * a card and adds the top row, the progress bar, the focus row, the plan bar and the points in
 * that order. Only the fixed captions get their text here; the view writes the rest once it is
 * bound.
 */
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>
/// Builds the hub's current project panel along the bottom edge: the name with its genre and theme and the hype,
/// the pass's progress, the track in focus over the plan's bar, and the points of each track.
/// </summary>
public static class CurrentProjectPanel
{
    /// <summary>
    /// The bars and the points cells are sized from this, but the top row is not: its 360 + 340 +
    /// 148 and two gaps of 16 make 880, which must stay within the 892 that the bars take.
    /// </summary>
    public const float Width = 940f;
    public const float Height = 236f;

    /// <summary>
    /// One colour per band of the plan bar; CurrentProjectView.ShowPlan sets bands 0 to 2, so there
    /// must be three.
    /// </summary>
    private static readonly Solvane.Engine.Platform.Color[] ShareColors = [UiStyle.Primary, UiStyle.Secondary, UiStyle.Good];

    public static CurrentProjectView Build(SceneObject parent, LocalizationSystem localization)
    {
        var rect = UiObjects.CreateChild(parent, "CurrentProject", new Vector2(Width, Height));
        // Anchors and pivot share the bottom centre, so the position below is measured from the
        // middle of the parent's bottom edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        // Right of the studio's name plate, under the feed.
        rect.AnchoredPosition = new Vector2(200f, UiStyle.Margin);
        var panel = new CardFrame(rect.SceneObject, "Panel", Width, Height, UiStyle.Card with { Spacing = 10f });
        UiBuilder.Fill(panel.SceneObject.GetComponent<RectTransform>()!);
        var card = panel.SceneObject;

        var top = UiBuilder.Group(card, "Top", UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft });
        var name = UiBuilder.Label(top, "Name", UiStyle.CardTitle, width: 360f, height: 40f);
        var genre = UiBuilder.Text(top, "GenreTheme", UiStyle.Caption with { Wrap = false }, width: 340f, height: 40f);
        var hype = UiBuilder.Text(top, "Hype", UiStyle.Caption.Colored(UiStyle.Fans) with { Wrap = false, Align = HorizontalTextAlignment.Right }, width: 148f, height: 40f);
        // A single colour makes a single band, the one the view sets as band 0.
        var progress = new ProportionBars(card, "Progress", Width - 48f, 16f, UiStyle.Money);
        var focusRow = UiBuilder.Group(card, "Focus", UiStyle.Row with { Spacing = 12f, Align = TextAnchor.MiddleLeft });
        UiBuilder.Text(focusRow, "Caption", UiStyle.Caption with { Wrap = false }, new LocalizedString(CurrentProjectScreenHelper.Table, "focus"), width: 220f, height: 36f);
        var focus = UiBuilder.Text(focusRow, "Stage", UiStyle.Body with { Bold = true, Wrap = false }, width: 300f, height: 36f);
        var plan = new ProportionBars(card, "Plan", Width - 48f, 16f, ShareColors);

        var points = UiBuilder.Group(card, "Points", UiStyle.Row with { Spacing = 8f, Align = TextAnchor.MiddleLeft });
        var texts = new Dictionary<MovieProductionStage, TextLabel>();
        // Makes a cell for each stage of the enum, so a points entry of any defined stage finds
        // its label.
        foreach (var stage in Enum.GetValues<MovieProductionStage>())
        {
            // The width allows for six cells with five gaps of 8 between them: (940 - 48 - 40) / 6
            // = 142. Another stage in the enum would need both the 40 and the 6 changed.
            var cell = UiBuilder.Group(points, stage.ToString(), UiStyle.Column with { Spacing = 0f }, (Width - 48f - 40f) / 6f);
            UiBuilder.Text(cell, "Caption", UiStyle.Caption with { Size = 20f, Wrap = false, Align = HorizontalTextAlignment.Center }, MovieProductionStageLocalizationHelper.GetName(stage), height: 24f);
            texts[stage] = UiBuilder.Label(cell, "Value", UiStyle.Number.Colored(UiStyle.Research).Centered, height: 30f);
        }

        // Starts hidden; the view's IsVisible subscription switches it on.
        rect.SceneObject.SetActive(false);
        // The view sits on the card but gets the outer rectangle as Root, so hiding the panel
        // switches off the whole of it.
        return card.AddComponent(new CurrentProjectView
        {
            Root = rect.SceneObject,
            NameText = card.AddComponent(new UITextUpdater(localization, [name])),
            ProgressFiller = progress,
            FocusBars = plan,
            MasteryPointsTexts = texts,
            HypeLse = hype,
            GenreLse = genre,
            FocusStageLse = focus,
        });
    }
}
