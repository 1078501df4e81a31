/*
 * Builds the awards ceremony screen and hands its parts to OscarsView. Build makes a grid with one
 * slot and card for each category but the best movie, then a larger best-movie card on the same
 * stage, outside the grid. Card assembles the content of both kinds, so they differ only in size
 * and category. The texts of the results are left to the view, which fills the cards by category;
 * OscarsInstaller supplies the view's sound services.
 */
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Oscars;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Oscars;

/// <summary>
/// The awards ceremony: the award's name over a stage of six category slots, three by two, in the order they are
/// revealed, with the best-movie card over the middle of the stage once they have gone; the button under it.
/// </summary>
public sealed class OscarsTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/Oscars";

    private const float CardWidth = 440f;
    private const float CardHeight = 236f;
    private const float Spacing = 24f;
    /// <summary>
    /// Three columns and two gaps: 3 * 440 + 2 * 24 = 1368. The height below is two rows and one
    /// gap: 2 * 236 + 24 = 496. A seventh production category would need a new count here.
    /// </summary>
    private const float StageWidth = 3 * CardWidth + 2 * Spacing;
    private const float StageHeight = 2 * CardHeight + Spacing;

    private static readonly LayoutStyle CardContent = UiStyle.Card with { Spacing = 8f, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Slots = UiStyle.CardGrid with { CellSize = new Vector2(CardWidth, CardHeight), Padding = RectOffset.All(0f), FitHeight = false };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ScreenFrame(parent, "Oscars", StageWidth + 112f, resources.Icons, T(Features.Oscars.OscarsService.HeaderKey));
        var stage = UiBuilder.Box(frame.Content, "Stage", StageWidth, StageHeight).SceneObject;
        var grid = UiBuilder.Group(stage, "Categories", Slots);
        UiBuilder.Fill(grid.GetComponent<RectTransform>()!);
        var stageCards = Enum.GetValues<OscarsCategory>()
            .Where(c => c != OscarsCategory.BestMovie)
            .OrderBy(OscarsView.RevealKey)
            .Select(c => Card(UiBuilder.Box(grid, c + "Slot", CardWidth, CardHeight).SceneObject, c, CardWidth, CardHeight))
            .ToList();

        // The slot hangs from the stage and not from the grid, so the grid does not lay it out,
        // and it is created after the grid. Its size is 440 * 1.5 = 660 by 236 * 1.3 = 306.8.
        var bestSlot = UiObjects.CreateChild(stage, "BestMovieSlot", new Vector2(CardWidth * 1.5f, CardHeight * 1.3f));
        var best = Card(bestSlot.SceneObject, OscarsCategory.BestMovie, CardWidth * 1.5f, CardHeight * 1.3f);

        var apply = frame.Buttons.Add("Apply", UiStyle.PrimaryButton, T("ceremony_continue"), 360f).WithPressAnimation(resources.Tweens);
        frame.AddCloseButton();

        return frame.Finish(new OscarsView(resources.Tweens)
        {
            Canvases = [frame.Canvas],
            ApplyButton = apply.Button,
            CategoryCards = stageCards,
            BestMovieCard = best,
        }, new OscarsInstaller());
    }

    /// <summary>
    /// The card is a child of its slot because the view switches the card's object on and off and
    /// moves it when hiding; the slot stays active and holds its place in the grid meanwhile.
    /// </summary>
    private OscarsCategoryCard Card(SceneObject slot, OscarsCategory category, float width, float height)
    {
        var card = new CardFrame(slot, "Card", width, height, CardContent).SceneObject;
        var winnerOutline = UiBuilder.SelectionOutline(card, UiStyle.CardRadius).SelectStatusObject;
        var title = UiBuilder.Group(card, "Title", UiStyle.Row with { Spacing = 12f }, height: 48f);
        UiBuilder.Icon(title, "Trophy", resources.Icons?.Find("trophy"), 40f);
        UiBuilder.Text(title, "Category", UiStyle.Caption with { Bold = true, Wrap = false, Color = UiStyle.Stars }, T("category_" + Key(category)), width - 120f, 48f);
        // This object name and the actor's below are the ones OscarsCategoryCard searches for when
        // its references are unset, so both sides share the constants.
        var movieName = UiBuilder.Text(card, OscarsCategoryCard.MovieNameObject, UiStyle.CardTitle.Centered, height: 48f);
        var actorName = UiBuilder.Text(card, OscarsCategoryCard.ActorNameObject, UiStyle.Body.Colored(UiStyle.MutedText).Centered with { Wrap = false }, height: 36f);
        var ours = UiBuilder.Text(card, "PlayerWinner", UiStyle.Caption with { Bold = true, Color = UiStyle.Primary, Align = HorizontalTextAlignment.Center }, T("ceremony_player_winner"), height: 32f);
        var theirs = UiBuilder.Text(card, "RivalWinner", UiStyle.Caption.Centered, T("ceremony_rival_winner"), height: 32f);
        // The first list is the player's look, the second the rival's. OscarsCategoryCard.FillData
        // picks between them with SetEnabled, so a new element that depends on the winner belongs
        // in one of these lists.
        card.AddComponent(new UIButtonInteractableHandler([winnerOutline, ours.SceneObject], [theirs.SceneObject]));
        return card.AddComponent(new OscarsCategoryCard(resources.Tweens)
        {
            Category = category,
            MovieNameLse = movieName,
            ActorNameLse = actorName,
            CanvasGroup = card.AddComponent(new CanvasGroup()),
        });
    }

    /// <summary>
    /// Gives the last part of a title's localization key: Acting becomes "category_acting".
    /// BestMovie has its own case because plain lowercasing would give "bestmovie", not
    /// "bestMovie".
    /// </summary>
    private static string Key(OscarsCategory category) => category switch
    {
        OscarsCategory.BestMovie => "bestMovie",
        OscarsCategory.VFX => "vfx",
        _ => category.ToString().ToLowerInvariant(),
    };

    private static LocalizedString T(string key) => new(Features.Oscars.OscarsService.TableReference, key);
}
