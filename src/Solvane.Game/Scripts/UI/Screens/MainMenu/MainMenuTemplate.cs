using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Tweening;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Components.CompanyInfo;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MainMenu;

/// <summary>
/// The main menu: the game's backdrop over whatever lies below, the company bar along the top and a centred panel
/// with the title and the five buttons.
/// </summary>
public static class MainMenuTemplate
{
    public const string Path = "UI/Screens/MainMenu";
    public const string Table = "main_menu";

    private const float ButtonWidth = 560f;

    public static void Register(TemplateRegistry templates, UiResources resources)
    {
        if (!templates.Contains(Path))
            templates.Register(Path, parent => Build(parent, resources));
    }

    private static SceneObject Build(SceneObject parent, UiResources resources)
    {
        var canvas = UiBuilder.ScreenRoot(parent, "MainMenu");
        var root = canvas.SceneObject;
        var background = UiObjects.CreateChild(root, "Background");
        background.StretchToParent();
        background.SceneObject.AddComponent(new Image { Color = UiStyle.Background.WithAlpha(0.94f) });
        Decoration(root);
        CompanyBar(root, resources);

        var panel = UiBuilder.Window(root, "Panel", 720f, new RectOffset(80, 80, 48, 56), 20f);
        // Centred in the room the company bar leaves.
        panel.AnchoredPosition = new Vector2(0f, -56f);
        if (resources.Icons?.Find("film_reel") is { } reel)
        {
            var iconRow = ShellUiBuilder.Fixed(panel.SceneObject, "Icon", 0f, 96f).SceneObject;
            var icon = UiObjects.CreateChild(iconRow, "Reel", new Vector2(96, 96));
            icon.SceneObject.AddComponent(new Image { Sprite = reel, PreserveAspect = true, RaycastTarget = false });
        }

        ShellUiBuilder.Label(panel.SceneObject, "Title", UiStyle.TitleSize, UiStyle.Primary, bold: true, HorizontalTextAlignment.Center, height: 72f).Text = "Solvane";
        ShellUiBuilder.Text(panel.SceneObject, "Subtitle", Table, "title", UiStyle.BodySize, UiStyle.MutedText, align: HorizontalTextAlignment.Center, height: 44f);
        var continueButton = MenuButton(panel.SceneObject, resources.Tweens, "Continue", primary: true, "continue_button");
        var save = MenuButton(panel.SceneObject, resources.Tweens, "Save", primary: false, "save_button");
        var load = MenuButton(panel.SceneObject, resources.Tweens, "Load", primary: false, "load_button");
        var newGame = MenuButton(panel.SceneObject, resources.Tweens, "NewGame", primary: false, "new_game_button");
        var settings = MenuButton(panel.SceneObject, resources.Tweens, "Settings", primary: false, "settings_button");

        root.AddComponent(new MainMenuView
        {
            Canvases = [canvas],
            ContinueButton = continueButton,
            SaveButton = save,
            LoadButton = load,
            NewGameButton = newGame,
            Settings = settings,
        });
        root.AddComponent(new TemplateContext([new MainMenuScreenInstaller(), new CompanyInfoInstaller()]));
        return root;
    }

    private static Button MenuButton(SceneObject panel, TweenRunner tweens, string name, bool primary, string entry)
    {
        var button = UiBuilder.Button(panel, name, primary, ButtonWidth, out var caption);
        caption.SetEntry(Table, entry);
        button.SceneObject.AddComponent(new EventTrigger());
        button.SceneObject.AddComponent(new UIButtonAnimation(tweens));
        return button;
    }

    /// <summary>The date, the fans and the money of the loaded company along the top edge.</summary>
    private static void CompanyBar(SceneObject root, UiResources resources)
    {
        var bar = UiObjects.CreateChild(root, "CompanyInfo");
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(-2 * UiStyle.Margin, 88f);
        bar.AnchoredPosition = new Vector2(0f, -UiStyle.Margin / 2f);
        bar.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        bar.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(36, 36, 0, 0),
            Spacing = 48f,
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = true,
        });
        var date = Stat(bar.SceneObject, "Date", resources.Icons?.Find("calendar"), "company_info_date", UiStyle.Text, 680f);
        var fans = Stat(bar.SceneObject, "Fans", resources.Icons?.Find("fans"), "company_info_fans", UiStyle.Fans, 240f);
        var money = Stat(bar.SceneObject, "Money", resources.Icons?.Find("money"), "company_info_money", UiStyle.Money, 280f);
        bar.SceneObject.AddComponent(new CompanyInfoView { DateLse = date, FansLse = fans, MoneyLse = money });
    }

    private static LocalizedText Stat(SceneObject bar, string name, Sprite? icon, string entry, Color color, float width)
    {
        var group = ShellUiBuilder.Fixed(bar, name, width, 88f).SceneObject;
        group.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 14f,
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        if (icon is not null)
            ShellUiBuilder.Fixed(group, "Icon", 44f, 44f).SceneObject.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        return ShellUiBuilder.Text(group, "Value", MonoUtils.SharedLocalizationHelper.TableReference, entry, UiStyle.BodySize, color, bold: true,
            width: width - 60f, height: 60f, wrap: false);
    }

    /// <summary>Soft diagonal bands in the panel colours, so the menu reads as a place rather than a blank.</summary>
    private static void Decoration(SceneObject root)
    {
        for (var i = 0; i < 5; i++)
        {
            var band = UiObjects.CreateChild(root, $"Band{i}", new Vector2(2600f, 140f + 30f * i));
            band.AnchorMin = band.AnchorMax = new Vector2(0.5f, 0.5f);
            band.AnchoredPosition = new Vector2(-200f + 160f * i, -420f + 210f * i);
            band.LocalRotation = -14f;
            band.SceneObject.AddComponent(new RoundedBox
            {
                Color = (i % 2 == 0 ? UiStyle.Panel : UiStyle.RaisedPanel).WithAlpha(0.35f),
                Radius = 70f,
                RaycastTarget = false,
            });
        }
    }
}
