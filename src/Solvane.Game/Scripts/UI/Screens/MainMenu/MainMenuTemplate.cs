/*
 * Builds the main menu's object tree and attaches the view and the installers that serve it. Build
 * works from back to front: backdrop, bands, company bar, then the panel with its contents. The
 * buttons go to MainMenuView, which connects them to the view model's commands; nothing here
 * decides what a button does or whether it is shown.
 */
using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Components.CompanyInfo;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MainMenu;

/// <summary>
/// The main menu: the game's backdrop over whatever lies below, the company bar along the top and a centred panel
/// with the reel, the title and the five buttons.
/// </summary>
public sealed class MainMenuTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MainMenu";
    public const string Table = "main_menu";

    /// <summary>
    /// The side padding of 80 on a 720 wide panel leaves 720 - 160 = 560, the width given to the
    /// buttons. Change the three numbers together.
    /// </summary>
    private static readonly LayoutStyle Menu = UiStyle.Window with { Padding = new RectOffset(80f, 80f, 48f, 56f), Spacing = 20f };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var canvas = UiBuilder.ScreenRoot(parent, "MainMenu");
        var root = canvas.SceneObject;
        // At 0.94 opacity a trace of the screen below still shows through.
        UiBuilder.Background(root, UiStyle.Background.WithAlpha(0.94f));
        Decoration(root);
        _ = new CompanyBar(root, resources.Icons);

        var panel = UiBuilder.Window(root, "Panel", 720f, Menu);
        // Centred in the room the company bar leaves.
        panel.AnchoredPosition = new Vector2(0f, -56f);
        var menu = panel.SceneObject;
        // Without an icon set, a null sprite is passed on and the menu is still built.
        UiBuilder.Icon(menu, "Icon", resources.Icons?.Find("film_reel"), 96f);
        UiBuilder.Label(menu, "Title", UiStyle.Title.Colored(UiStyle.Primary), "Solvane", height: 72f);
        UiBuilder.Text(menu, "Subtitle", UiStyle.Body.Colored(UiStyle.MutedText).Centered, T("title"), height: 44f);

        // Initializers run in written order, so the order of these assignments is also the order
        // in which the buttons are added to the panel.
        root.AddComponent(new MainMenuView
        {
            Canvases = [canvas],
            ContinueButton = Button(menu, "Continue", UiStyle.PrimaryButton, "continue_button"),
            SaveButton = Button(menu, "Save", UiStyle.SecondaryButton, "save_button"),
            LoadButton = Button(menu, "Load", UiStyle.SecondaryButton, "load_button"),
            NewGameButton = Button(menu, "NewGame", UiStyle.SecondaryButton, "new_game_button"),
            Settings = Button(menu, "Settings", UiStyle.SecondaryButton, "settings_button"),
        });
        // The company bar needs bindings of its own, so its installer goes in beside the menu's.
        root.AddComponent(new TemplateContext([new MainMenuScreenInstaller(), new CompanyInfoInstaller()]));
        return root;
    }

    /// <summary>
    /// The name identifies the scene object, while the entry is the key of the caption in the
    /// main_menu table.
    /// </summary>
    private Button Button(SceneObject menu, string name, ButtonStyle style, string entry) =>
        new UiButton(menu, name, style, T(entry), 560f).WithPressAnimation(resources.Tweens).Button;

    /// <summary>Soft diagonal bands in the panel colours, so the menu reads as a place rather than a blank.</summary>
    private static void Decoration(SceneObject root)
    {
        // Each band is 30 thicker than the last and sits 160 further right and 210 higher: band 0
        // is 140 thick at (-200, -420), band 4 is 260 thick at (440, 420). Even bands take the
        // panel colour, odd ones the raised panel colour.
        for (var i = 0; i < 5; i++)
        {
            var band = UiObjects.CreateChild(root, $"Band{i}", new Vector2(2600f, 140f + 30f * i));
            band.AnchoredPosition = new Vector2(-200f + 160f * i, -420f + 210f * i);
            band.LocalRotation = -14f;
            // RaycastTarget is off so that the bands take no pointer input.
            band.SceneObject.AddComponent(new RoundedBox { Color = (i % 2 == 0 ? UiStyle.Panel : UiStyle.RaisedPanel).WithAlpha(0.35f), Radius = 70f, RaycastTarget = false });
        }
    }

    private static LocalizedString T(string key) => new(Table, key);
}
