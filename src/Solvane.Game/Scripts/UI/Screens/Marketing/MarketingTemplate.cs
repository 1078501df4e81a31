/*
 * Builds the marketing pop-up's object tree and hands its parts to MarketingView. Build prepares
 * the frame, the movie name line, an empty scrolling grid and the buy button, and passes the Card
 * method along as the factory for program cards. Card lays out one program's widgets and wraps
 * them in a MarketingCard, whose UpdateDto fills them later. The sizes of frame, list and cards
 * all derive from CardWidth and CardHeight.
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

namespace Solvane.UI.Screens.Marketing;

/// <summary>
/// The marketing pop-up: its title and the movie being shot, a grid of program cards (picture, name, what it does,
/// price) and the buy button; the round button closes it without buying.
/// </summary>
public sealed class MarketingTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/Marketing";
    public const float CardWidth = 440f;
    public const float CardHeight = 320f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before anything is created, so a missing localization leaves no half-built
        // pop-up under the parent.
        var localization = resources.Localization ?? throw new InvalidOperationException("The marketing screen needs the localization.");
        // Three cards and two gaps of 24 make 1320 + 48 = 1368; the extra 144 + 32 gives a frame
        // 1544 wide, around a list of 1368 + 16 = 1384.
        var frame = new ToastFrame(parent, "Marketing", width: 3 * CardWidth + 2 * 24f + 144f + 32f);
        frame.Header.StringReference = T("header");
        // The frame's own body text is not used here; the movie name and the grid take the content
        // area.
        frame.Body.SceneObject.SetActive(false);
        // Rich text is off, so a movie name containing markup is shown as written.
        var name = UiBuilder.Label(frame.Content, "MovieName", UiStyle.Body.Colored(UiStyle.MutedText).Centered with { RichText = false }, height: 44f);
        // A row and a half shows, so a second row tells it is there; the wheel or a drag brings it.
        var list = new ScrollList(frame.Content, "Scroll", 3 * CardWidth + 2 * 24f + 16f, 1.5f * CardHeight + 24f + 16f, UiStyle.CardGrid);
        var buy = frame.Buttons.Add("Buy", UiStyle.PrimaryButton, T("apply_button"), 360f).WithDisabledLook();
        frame.AddCloseButton();

        return frame.Finish(new MarketingView(resources.Tweens)
        {
            Frame = frame,
            MovieCardPrefab = Card,
            MovieCardContainer = list.Content,
            ApplyButton = buy.Button,
            NameText = frame.Content.AddComponent(new UITextUpdater(localization, [name])),
        }, new MarketingInstaller(resources.Illustrations));
    }

    private MarketingCard Card(SceneObject content)
    {
        // The click handler is empty because the template does not know what a tap means; the
        // button is exposed through MarketingCard.Button instead. Clickable is still needed, as it
        // makes that button.
        var card = new CardFrame(content, "Program", CardWidth, CardHeight).Clickable(() => { }).Selectable().InScrollList();
        var top = UiBuilder.Group(card.SceneObject, "Top", UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft }, height: 96f);
        IllustrationSlot.Build(top, "Illustration", 96f, resources.Icons, out var picture);
        // The name gets what the picture leaves: 440 - 48 - 96 - 16 = 280. The description and
        // price below use the full 440 - 48 = 392.
        var nameText = UiBuilder.Text(top, "Name", UiStyle.CardTitle with { Wrap = true }, width: CardWidth - 48f - 96f - 16f, height: 96f);
        var description = UiBuilder.Text(card.SceneObject, "Description", UiStyle.Caption, width: CardWidth - 48f, height: 104f);
        var cost = UiBuilder.Text(card.SceneObject, "Cost", UiStyle.Number.Colored(UiStyle.Money) with { Align = HorizontalTextAlignment.Right }, width: CardWidth - 48f, height: 40f);
        return card.SceneObject.AddComponent(new MarketingCard
        {
            NameLse = nameText,
            DescriptionLse = description,
            CostLse = cost,
            SelectableBackplate = card.Selection!,
            IllustrationImage = picture,
            Button = card.Button,
        });
    }

    /// <summary>
    /// The pop-up's own texts share the marketing_programs table with the program names and
    /// descriptions.
    /// </summary>
    private static LocalizedString T(string key) => new(MarketingCard.MarketingProgramsTable, key);
}
