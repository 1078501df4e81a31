using System.Numerics;
using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>
/// The load-game pop-up: the toast window with a sideways list of slot cards between two arrows, and the load
/// button. Each card shows the studio's picture for its level, the company, its date, fans and money, and the slot.
/// </summary>
public static class LoadGameTemplate
{
    public const string Path = "UI/Screens/LoadGame";

    private const float CardWidth = 440f;
    private const float CardHeight = 320f;
    private const float ListWidth = 1260f;

    public static void Register(TemplateRegistry templates, UiResources resources, StudioLevelPictures pictures) =>
        ToastTemplate.Add(templates, Path, parent => Build(parent, resources, pictures));

    private static SceneObject Build(SceneObject parent, UiResources resources, StudioLevelPictures pictures)
    {
        var parts = ToastTemplate.BuildParts(parent, "LoadGame", ToastLook.Message, resources);
        var window = parts.Window.SceneObject;
        window.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1520f, 0f);

        var listRow = UiBuilder.Row(window, "List", 20f, CardHeight + 24f).SceneObject;
        listRow.SetSiblingIndex(parts.Buttons.SiblingIndex);
        var previous = ShellUiBuilder.Arrow(listRow, "Previous", next: false);
        var scroll = List(listRow);
        var next = ShellUiBuilder.Arrow(listRow, "Next", next: true);
        var empty = ShellUiBuilder.Text(scroll.Viewport!.SceneObject, "Empty", LoadGameScreenHelper.Table, "empty_list", UiStyle.BodySize, UiStyle.MutedText,
            align: HorizontalTextAlignment.Center);
        empty.SceneObject.GetComponent<RectTransform>()!.StretchToParent();

        var apply = UiBuilder.Button(parts.Buttons, "Load", primary: true, 360f, out var applyCaption);
        applyCaption.SetEntry(LoadGameScreenHelper.Table, "apply_button");
        ShellUiBuilder.CloseButton(window);

        var centering = scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, scroll, resources.Ui));
        var tweens = resources.Tweens;
        var localization = resources.Localization;
        parts.Root.AddComponent(new LoadGameView(tweens)
        {
            Canvases = [parts.Canvas],
            Background = parts.Backdrop,
            Window = parts.Window,
            CardTemplate = content => Card(content, localization, pictures),
            SaveCardsScrollRect = scroll,
            PreviousSaveButton = previous,
            NextSaveButton = next,
            ApplyButton = apply,
            ScrollRectCentering = centering,
            EmptyListLabel = empty.SceneObject,
        });
        parts.Root.AddComponent(new TemplateContext([.. ToastTemplate.Installers(new LoadGameInstaller()), new CloseScreenButtonInstaller()]));
        return parts.Root;
    }

    private static ScrollRect List(SceneObject row)
    {
        var area = ShellUiBuilder.Fixed(row, "Scroll", ListWidth, CardHeight + 24f).SceneObject;
        var viewport = UiObjects.CreateChild(area, "Viewport");
        viewport.StretchToParent();
        viewport.SceneObject.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiObjects.CreateChild(viewport.SceneObject, "Content");
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(12, 12, 12, 12),
            Spacing = 24f,
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        content.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        return area.AddComponent(new ScrollRect
        {
            Content = content,
            Viewport = viewport,
            Horizontal = true,
            Vertical = false,
            MovementType = ScrollMovementType.Clamped,
        });
    }

    private static LoadGameSaveCard Card(SceneObject content, LocalizationSystem? localization, StudioLevelPictures pictures)
    {
        var rect = UiObjects.CreateChild(content, "Card", new Vector2(CardWidth, CardHeight));
        var card = rect.SceneObject;
        var face = card.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow });
        var button = card.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(UiStyle.RaisedPanel) });
        card.AddComponent(new UIPassEventsToScrollRect());
        var backplate = ShellUiBuilder.SelectionOutline(card, UiStyle.CardRadius);

        var picture = Place(card, "Level", 24, 24, 112, 112).SceneObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = ShellUiBuilder.Label(Place(card, "NameBox", 152, 24, CardWidth - 176, 56).SceneObject, "Name", UiStyle.HeadingSize * 0.8f, UiStyle.Text, bold: true,
            wrap: false);
        name.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        var save = Line(card, "Save", 152, 84, CardWidth - 176, LoadGameScreenHelper.Table, "save", UiStyle.CaptionSize, UiStyle.MutedText);
        var date = Line(card, "Date", 24, 156, CardWidth - 48, SharedLocalizationHelper.TableReference, "company_info_date", UiStyle.BodySize * 0.9f, UiStyle.Text);
        var fans = Line(card, "Fans", 24, 212, (CardWidth - 72) / 2, SharedLocalizationHelper.TableReference, "company_info_fans", UiStyle.BodySize, UiStyle.Fans);
        var money = Line(card, "Money", 24 + (CardWidth - 48) / 2, 212, (CardWidth - 72) / 2, SharedLocalizationHelper.TableReference, "company_info_money", UiStyle.BodySize, UiStyle.Money);
        Caption(card, "FansCaption", 24, 262, LoadGameScreenHelper.Table, "fans_caption");
        Caption(card, "MoneyCaption", 24 + (CardWidth - 48) / 2, 262, LoadGameScreenHelper.Table, "money_caption");

        var loadCard = card.AddComponent(new LoadGameSaveCard
        {
            CompanyNameText = card.AddComponent(new UITextUpdater(localization!, [name])),
            GameDateLse = date,
            FansLse = fans,
            MoneyLse = money,
            SaveDataLse = save,
            SelectableBackplate = backplate,
            LevelPreviewSprites = pictures.ByLevel,
            UnknownLevelPreview = pictures.Unknown,
            LevelPreview = picture,
        });
        button.OnClick.Subscribe(_ => loadCard.Select());
        return loadCard;
    }

    private static RectTransform Place(SceneObject card, string name, float x, float y, float width, float height) =>
        UiObjects.CreateChild(card, name).PlaceTopLeft(x, y, width, height);

    private static LocalizedText Line(SceneObject card, string name, float x, float y, float width, string table, string entry, float size, Color color)
    {
        var box = Place(card, name, x, y, width, 48).SceneObject;
        var text = ShellUiBuilder.Text(box, "Text", table, entry, size, color, bold: size >= UiStyle.BodySize);
        text.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        return text;
    }

    private static void Caption(SceneObject card, string name, float x, float y, string table, string entry)
    {
        var box = Place(card, name, x, y, (CardWidth - 72) / 2, 32).SceneObject;
        var text = ShellUiBuilder.Text(box, "Text", table, entry, UiStyle.CaptionSize, UiStyle.MutedText);
        text.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
    }
}
