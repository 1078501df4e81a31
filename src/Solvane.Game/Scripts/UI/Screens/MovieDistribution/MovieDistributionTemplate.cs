/*
 * Builds the scene objects of the release results pop-up and hands them to a
 * MovieDistributionView, together with an installer that receives the illustrations. Build lays
 * out the fixed parts from top to bottom, while Card is only passed on as a delegate. The view's
 * Rebuild runs it for each offered channel, then fills the card and subscribes to its button. Both
 * the choosing and the no-channel parts are built here; Rebuild switches between them by the
 * number of channels.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>
/// The release results pop-up: the header, what the cinema run earned, the ask to choose, a sideways list of the
/// era's channels (picture, name, fee) and the confirm button; with no channel to offer, a line saying where they
/// come from stands in for the ask and the list. It has no close button: confirming, with or without channels, is
/// the way out.
/// </summary>
public sealed class MovieDistributionTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/FilmDistribution_ReleaseEnded";
    public const float CardWidth = 300f;
    public const float CardHeight = 300f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "FilmDistribution_ReleaseEnded", width: 1360f);
        // Gets no text here: the view's RefreshBody writes the revenue and ticket figures once it
        // is bound.
        var body = UiBuilder.Text(frame.Content, "Results", UiStyle.Body.Centered, height: 120f);
        // The frame's own body stays hidden because MovieDistributionParams supplies a header
        // only; the figures go into the Results text above.
        frame.Body.SceneObject.SetActive(false);
        var choose = UiBuilder.Text(frame.Content, "Choose", UiStyle.Caption.Centered, T("choose_caption"), height: 40f);
        // The 24 units over CardHeight make the strip 324 high for cards of 300.
        var list = new ScrollList(frame.Content, "Scroll", 1200f, CardHeight + 24f, UiStyle.Strip with { Align = TextAnchor.MiddleCenter });
        var noChannels = UiBuilder.Text(frame.Content, "NoChannels", UiStyle.Body.Colored(UiStyle.MutedText).Centered, T("no_channels"), height: 96f);
        // The view needs a UIButtonInteractableHandler on this object to show CanApply, and the
        // lookup below asserts that it is there.
        var apply = frame.Buttons.Add("Confirm", UiStyle.PrimaryButton, T("confirm_button"), 360f).WithDisabledLook();

        return frame.Finish(new MovieDistributionView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            ApplyButtonLook = apply.SceneObject.GetComponent<UIButtonInteractableHandler>()!,
            BodyText = body,
            ChooseCaption = choose.SceneObject,
            CardsList = list.Scroll.SceneObject,
            NoChannelsText = noChannels.SceneObject,
            CardsContainer = list.Content,
            CardTemplate = Card,
            ScrollRectCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui)),
        }, new MovieDistributionInstaller(resources.Illustrations));
    }

    /// <summary>
    /// Run by the view with CardsContainer as the parent; it returns an unfilled card, so FillData
    /// has to follow.
    /// </summary>
    private MovieDistributionTypeCard Card(SceneObject content)
    {
        // Clickable gets an empty handler only so that the card has a Button; the pick itself is
        // subscribed in the view's Rebuild. Button and Selection are read below as non-null, which
        // relies on Clickable and Selectable being called in this chain.
        var card = new CardFrame(content, "Channel", CardWidth, CardHeight, UiStyle.Card with { Align = TextAnchor.UpperCenter })
            .Clickable(() => { })
            .Selectable()
            .InScrollList();
        // Picture, name and cost take 120 + 72 + 40 = 232 of the 300 units of height, leaving 68
        // for padding and gaps; enlarging one part eats into that.
        IllustrationSlot.Build(card.SceneObject, "Illustration", 120f, resources.Icons, out var picture);
        var name = UiBuilder.Text(card.SceneObject, "Name", UiStyle.CardTitle.Centered with { Wrap = true }, width: CardWidth - 48f, height: 72f);
        var cost = UiBuilder.Text(card.SceneObject, "Cost", UiStyle.Number.Colored(UiStyle.Money).Centered, width: CardWidth - 48f, height: 40f);
        return card.SceneObject.AddComponent(new MovieDistributionTypeCard
        {
            NameText = name,
            CostText = cost,
            IllustrationImage = picture,
            Button = card.Button!,
            SelectableBackplate = card.Selection!,
        });
    }

    private static LocalizedString T(string key) => new(MovieDistributionScreenHelper.TableReference, key);
}
