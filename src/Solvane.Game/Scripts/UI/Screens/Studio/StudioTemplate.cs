using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Studio.Feed;
using Solvane.UI.Screens.Studio.Sidebar;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The studio hub: the room of the studio's level filling the screen, the feed down the right under the company bar,
/// the side menu that slides in from the left edge (clear of the feed), and the round menu button in the top-right corner. The room's
/// world and the camera that draws it into the room's picture live in a root of their own beside the screens'
/// canvas, on the studio's render layer.
/// </summary>
public sealed class StudioTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/Studio";
    public const string WorldRootName = "StudioWorld";
    public const float SidebarWidth = 600f;
    public const float SidebarEntryHeight = 88f;
    public const float FeedWidth = 620f;

    // Off the screen's left edge, the width of an entry and its shadow.
    private static readonly Vector2 SidebarHidden = new(-(SidebarWidth + 80f), 0f);

    private static readonly LayoutStyle SidebarList = UiStyle.Column with { Spacing = 18f, Align = TextAnchor.MiddleLeft, ExpandHeight = false };

    private static readonly LayoutStyle FeedList = UiStyle.List with { Spacing = 12f, Align = TextAnchor.UpperRight, ExpandWidth = false };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var canvas = UiBuilder.ScreenRoot(parent, "Studio");
        var root = canvas.SceneObject;
        UiBuilder.Background(root, UiStyle.Background);

        var emptySpace = UiObjects.CreateChild(root, "EmptySpace");
        emptySpace.StretchToParent();
        var clear = new Color(0, 0, 0, 0);
        var emptyFace = emptySpace.SceneObject.AddComponent(new Image { Color = clear });
        var emptyButton = emptySpace.SceneObject.AddComponent(new Button { TargetGraphic = emptyFace, Colors = new SelectableColors(clear, clear, clear, clear) });

        var office = UiObjects.CreateChild(root, "Office");
        office.StretchToParent();

        var feed = UiObjects.CreateChild(root, "Feed", new Vector2(FeedWidth, 640f));
        feed.AnchorMin = feed.AnchorMax = feed.Pivot = new Vector2(1f, 1f);
        feed.AnchoredPosition = new Vector2(-UiStyle.Margin, -(CompanyBar.Height + UiStyle.Margin + 72f));
        FeedList.AddTo(feed.SceneObject);

        var sidebarRoot = UiObjects.CreateChild(root, "Sidebar", new Vector2(SidebarWidth, 900f));
        sidebarRoot.AnchorMin = sidebarRoot.AnchorMax = sidebarRoot.Pivot = new Vector2(0f, 0.5f);
        sidebarRoot.AnchoredPosition = new Vector2(UiStyle.Margin, -40f);
        SidebarList.AddTo(sidebarRoot.SceneObject);
        var sidebar = root.AddComponent(new StudioSidebar(resources.Tweens, sidebarRoot.SceneObject, SidebarEntry));

        UiButton.Menu(root, new Vector2(-44f, -44f - CompanyBar.Height));
        if (resources.Localization is { } localization)
            CurrentProject.CurrentProjectPanel.Build(root, localization);

        var (world, roomRoot, camera) = World(parent);
        root.AddComponent(new StudioView(resources.Tweens)
        {
            Canvases = [canvas],
            EmptySpaceButton = emptyButton,
            Sidebar = sidebar,
            StudioUiTemplateRoot = office.SceneObject,
            StudioTemplateRoot = roomRoot,
            StudioCamera = camera,
            WorldRoot = world,
        });
        root.AddComponent(new StudioFeedView
        {
            Root = feed.SceneObject,
            MessageTemplate = messages => StudioFeedMessage.Build(messages, resources.Tweens),
        });
        root.AddComponent(new TemplateContext(new StudioInstaller()));
        return root;
    }

    /// <summary>The studio's world beside the canvas: the camera, drawing only the studio's layer, and the place of the room.</summary>
    private (SceneObject World, SceneObject Room, Camera Camera) World(SceneObject parent)
    {
        var scene = parent.Scene ?? throw new InvalidOperationException("The studio hub is made under a scene's object.");
        var world = scene.CreateObject(WorldRootName);
        world.AddComponent(new Transform());
        var cameraObject = world.CreateChild("StudioCamera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera { BackgroundColor = UiStyle.Background });
        if (resources.Ui is { } ui)
            camera.CullingMask = 1 << ui.Layers.Define(StudioRoomTemplates.RenderLayerName);
        var room = world.CreateChild("Room");
        room.AddComponent(new Transform());
        return (world, room, camera);
    }

    /// <summary>One entry: a slot the menu's layout places, and in it the button that slides in from the left.</summary>
    private StudioSidebarElement SidebarEntry(SceneObject parent)
    {
        var slot = UiBuilder.Box(parent, "Entry", SidebarWidth, SidebarEntryHeight).SceneObject;
        var button = new UiButton(slot, "Button", UiStyle.SecondaryButton, minWidth: SidebarWidth).WithPressAnimation(resources.Tweens);
        var rect = button.Button.SceneObject.GetComponent<RectTransform>()!;
        rect.StretchToParent();
        rect.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        var element = slot.AddComponent(new StudioSidebarElement(resources.Tweens, rect, button.Caption, button.Button)
        {
            HidePosition = SidebarHidden,
            ShowPosition = Vector2.Zero,
        });
        return element;
    }
}
