/*
 * Builds the load-game pop-up's object tree and hands its parts to LoadGameView. Build lays out
 * the frame, arrows, list and load button, but no cards: it passes the Card method to the view,
 * which calls it once per save when it binds. Card then assembles one slot's widgets and returns
 * the LoadGameSaveCard that fills them. The level pictures are shared by all the cards of this
 * template.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>
/// The load-game pop-up: the toast frame with a sideways list of slot cards between two arrows, and the load button.
/// Each card shows the studio's picture for its level, the company and the slot, its date, and its fans and money.
/// </summary>
public sealed class LoadGameTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/LoadGame";

    private const float CardWidth = 440f;
    private const float CardHeight = 320f;

    private static readonly LayoutStyle TopLeftRow = UiStyle.Row with { Align = TextAnchor.UpperLeft };

    /// <summary>
    /// Read on the first call to Card and then reused, so a list with no saves never loads the
    /// sheet, and later cards do not load it again.
    /// </summary>
    private readonly Lazy<StudioLevelPictures> _pictures = new(() => StudioLevelPictures.Load(resources.Textures, resources.AssetsDirectory));

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "LoadGame", width: 1520f, content: UiStyle.Row with { Spacing = 20f });
        // The arrows and the list share the content row, so they are created in the order
        // previous, list, next.
        var previous = UiButton.Arrow(frame.Content, "Previous", next: false);
        // The list is 1260 wide and three cards alone need 3 * 440 = 1320, so three never show
        // whole at once; the arrows and the centring bring the others into view.
        var list = new ScrollList(frame.Content, "Scroll", 1260f, CardHeight + 24f, UiStyle.Strip);
        var next = UiButton.Arrow(frame.Content, "Next", next: true);
        var empty = list.AddEmptyText(T("empty_list"));
        var load = frame.Buttons.Add("Load", UiStyle.PrimaryButton, T("apply_button"), 360f);
        frame.AddCloseButton();

        return frame.Finish(new LoadGameView(resources.Tweens)
        {
            Frame = frame,
            CardTemplate = Card,
            SaveCardsScrollRect = list.Scroll,
            PreviousSaveButton = previous,
            NextSaveButton = next,
            ApplyButton = load.Button,
            ScrollRectCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui)),
            EmptyListLabel = empty,
        }, new LoadGameInstaller(), new CloseScreenButtonInstaller());
    }

    /// <summary>
    /// Makes an empty card under the given parent; the texts carry only their entries until
    /// LoadGameSaveCard.Initialize supplies the values.
    /// </summary>
    private LoadGameSaveCard Card(SceneObject content)
    {
        // The click handler is needed before the component it calls exists, so it captures this
        // variable, which is assigned further down. The null check covers the time in between.
        LoadGameSaveCard? slot = null;
        var card = new CardFrame(content, "Card", CardWidth, CardHeight).Clickable(() => slot?.Select()).Selectable().InScrollList();
        var top = UiBuilder.Group(card.SceneObject, "Top", TopLeftRow with { Spacing = 16f });
        var picture = UiBuilder.Box(top, "Level", 112f, 112f).SceneObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        // The 176 taken off is the 112 picture, the 16 gap and 48 more, which leaves 440 - 176 =
        // 264 for the titles.
        var titles = UiBuilder.Group(top, "Titles", UiStyle.Column with { Spacing = 4f, Align = TextAnchor.UpperLeft }, width: CardWidth - 176f);
        var name = UiBuilder.Label(titles, "Name", UiStyle.CardTitle, height: 56f);
        var save = UiBuilder.Text(titles, "Save", UiStyle.Caption, T("save"), height: 48f);
        var date = UiBuilder.Text(card.SceneObject, "Date", UiStyle.Body with { Size = UiStyle.BodySize * 0.9f }, Shared("company_info_date"), height: 48f);
        var stats = UiBuilder.Group(card.SceneObject, "Stats", TopLeftRow with { Spacing = 12f });
        // Two values of 184 and the gap of 12 make 380, which fits inside the 440 card.
        var fans = new LabelledValue(stats, "Fans", UiStyle.FansValue, 184f, 48f, Shared("company_info_fans"), caption: T("fans_caption"));
        var money = new LabelledValue(stats, "Money", UiStyle.MoneyValue, 184f, 48f, Shared("company_info_money"), caption: T("money_caption"));

        var pictures = _pictures.Value;
        slot = card.SceneObject.AddComponent(new LoadGameSaveCard
        {
            CompanyNameText = card.SceneObject.AddComponent(new UITextUpdater(resources.Localization!, [name])),
            GameDateLse = date,
            FansLse = fans.Value,
            MoneyLse = money.Value,
            SaveDataLse = save,
            SelectableBackplate = card.Selection!,
            LevelPreviewSprites = pictures.ByLevel,
            UnknownLevelPreview = pictures.Unknown,
            LevelPreview = picture,
        });
        return slot;
    }

    private static LocalizedString T(string key) => new(LoadGameScreenHelper.Table, key);

    private static LocalizedString Shared(string key) => new(SharedLocalizationHelper.TableReference, key);
}
