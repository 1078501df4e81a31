/*
 * Builds the widget gallery as a tree of scene objects: a canvas, a background, a board of fixed
 * size and, on it, one card per group of widgets. Build creates the status label first, because
 * the sections hand it to their click and change handlers, which report there. The modal comes
 * next, since a button of the first card opens it. The sections then place their widgets by fixed
 * coordinates from the top left of their card. Some of those positions and colours are repeated as
 * numbers in GalleryLandmarks, so moving a card, button or switch means checking that list too.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using static Solvane.Scenes.Gallery.GalleryWidgets;
using Solvane.UI.Utils;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// The developer scene "gallery": every widget of the toolkit in its states, in the game's look, at the 1920×1080
/// reference layout — buttons, switches, sliders, input fields, a 500-item scroll view, rich text with icons and a
/// link, and a pop-up window (shown in a preview and, from its button, over the whole screen).
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    public const int ScrollItemCount = 500;
    public const float ScrollRowHeight = 84f;
    /// <summary>
    /// Counted from zero, so 2 outlines the row named "Item 3".
    /// </summary>
    public const int SelectedItem = 2;

    /// <summary>
    /// Name under which BuildImages defines a render layer, so that the portrait camera can pick
    /// out its own props.
    /// </summary>
    public const string PortraitLayer = "Gallery portrait";

    public static void Build(Scene scene, GalleryResources resources)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(resources);
        var icons = resources.Icons;
        var canvas = UiObjects.CreateCanvas(scene, "Gallery");
        // The background hangs on the canvas and not on the board, so it still fills the margins
        // that appear when the board is scaled down.
        var background = UiObjects.CreateChild(canvas.SceneObject, "Background");
        background.StretchToParent();
        background.SceneObject.AddComponent(new Image { Color = UiStyle.Background, RaycastTarget = false });

        // The mock-up is laid out at the reference size; a window of another shape gets it whole and centred.
        var board = UiObjects.CreateChild(canvas.SceneObject, "Board", new Vector2(1920, 1080));
        board.SceneObject.AddComponent(new FitInParent(board, canvas.RectTransform));
        var root = board.SceneObject;

        Label(root, "Title", 48, 36, 900, 68, GalleryTexts.Title, UiStyle.TitleSize, UiStyle.Text, bold: true);
        Label(root, "Subtitle", 48, 104, 1200, 36, GalleryTexts.Subtitle, UiStyle.CaptionSize, UiStyle.MutedText);
        var status = Label(root, "Status", 1232, 104, 640, 36, "Click, drag, type · Нажмите, тащите, пишите", UiStyle.CaptionSize, UiStyle.MutedText,
            align: HorizontalTextAlignment.Right);

        // The window has to exist before BuildButtons, whose "Open pop-up" handler captures it. It
        // is drawn above the later cards through its own canvas order, not through its place in
        // this sequence.
        var modal = BuildModal(root, resources.Tweens, status);
        BuildButtons(root, icons, modal, status);
        BuildPopUpPreview(root);
        BuildScrollView(root, icons, status);
        BuildImages(scene, root, resources);
        BuildRichText(root, status);
        BuildSwitchesAndSliders(root, status);
        BuildInputFields(root, status);
    }

    private static void BuildButtons(SceneObject root, SpriteAtlas icons, Modal modal, TextLabel status)
    {
        var card = Card(root, "Buttons", 48, 160, 560, 468, "Buttons · Кнопки");
        (string Caption, string Text, ButtonLook Look, SelectionState State, string? Icon)[] samples =
        [
            ("Primary", "Play", ButtonLook.Primary, SelectionState.Normal, null),
            ("Primary · hover", "Играть", ButtonLook.Primary, SelectionState.Highlighted, null),
            ("Primary · pressed", "Start", ButtonLook.Primary, SelectionState.Pressed, null),
            ("Disabled · недоступно", "Locked", ButtonLook.Disabled, SelectionState.Normal, "lock"),
            ("Secondary", "Open pop-up", ButtonLook.Secondary, SelectionState.Normal, null),
            ("Secondary · hover", "Настройки", ButtonLook.Secondary, SelectionState.Highlighted, null),
        ];
        for (var i = 0; i < samples.Length; i++)
        {
            var (caption, text, look, state, icon) = samples[i];
            // Two columns, filled row by row: sample 3 lands at x = 32 + 1 × 260 = 292 and y = 92
            // + 1 × 124 = 216, with its button 32 lower at 248. The first and fifth buttons start
            // at 124 and 372, the offsets GalleryLandmarks uses for the two button faces.
            var x = 32 + i % 2 * 260;
            var y = 92 + i / 2 * 124;
            Label(card, $"Caption {i + 1}", x, y, 236, 28, caption, UiStyle.CaptionSize, UiStyle.MutedText);
            var button = Button(card, $"Button {i + 1}", x, y + 32, 236, text, look, state, icon is null ? null : icons.Find(icon));
            // The caption on the button decides what it does, so changing "Open pop-up" in the
            // samples without changing it here would leave the modal without a way to open.
            if (text == "Open pop-up")
                button.OnClick.Subscribe(_ => modal.Open());
            else
                button.OnClick.Subscribe(_ => status.Text = $"Clicked “{text}”");
        }
    }

    private static void BuildPopUpPreview(SceneObject root)
    {
        var card = Card(root, "Pop-up", 48, 652, 560, 380, "Pop-up · Окно");
        var frame = Box(card, "Preview", 32, 84, 496, 272).SceneObject;
        frame.AddComponent(new RoundedBox { Color = UiStyle.Background, Radius = 12, RaycastTarget = false });
        frame.AddComponent(new RectMask());

        // A mock screen behind the backdrop, so the dimming shows.
        for (var i = 0; i < 4; i++)
            Panel(frame, $"Row {i + 1}", 20, 20 + i * 62, i % 2 == 0 ? 456 : 300, 46, UiStyle.RaisedPanel, 10);
        // The backdrop goes in after the rows and before the window, so it dims the former and not
        // the latter. GalleryLandmarks samples the point (10, 262) of this frame, which shows the
        // dimmed background alone: the rows start at x = 20, and the window ends at y = 24 + 224 =
        // 248.
        Panel(frame, "Backdrop", 0, 0, 496, 272, UiStyle.Backdrop, 12);
        // The returned buttons are dropped here, so those of the preview get no handlers;
        // BuildModal subscribes to its own pair.
        BuildWindow(frame, 48, 24, 400, 224, "Save the game?", "Студия будет сохранена в слот.", compact: true);
    }

    /// <summary>A pop-up window: the raised panel, a 24-unit radius, its shadow, a heading, a line of text and two buttons.</summary>
    private static (Button Cancel, Button Confirm) BuildWindow(SceneObject parent, float x, float y, float width, float height, string heading, string body, bool compact)
    {
        var window = Panel(parent, "Window", x, y, width, height, UiStyle.RaisedPanel, UiStyle.WindowRadius, shadow: true);
        window.ShadowSoftness = 24;
        var w = window.SceneObject;
        var headingSize = compact ? UiStyle.ButtonTextSize : UiStyle.HeadingSize;
        Label(w, "Heading", 24, 20, width - 48, headingSize * 1.3f, heading, headingSize, UiStyle.Text, bold: true);
        var bodySize = compact ? UiStyle.CaptionSize : UiStyle.BodySize;
        var bodyTop = 24 + headingSize * 1.3f;
        // The body takes what is left between heading and buttons. It ends at height −
        // ButtonHeight − 40, which is 16 above the buttons' top, so a longer text needs a taller
        // window.
        var bodyHeight = height - bodyTop - UiStyle.ButtonHeight - 40;
        Label(w, "Body", 24, bodyTop, width - 48, bodyHeight, body, bodySize, UiStyle.MutedText, wrap: true);
        // Two margins of 24 and a gap of 16 come off before halving. A width of 880 gives 408
        // each: Cancel spans 24 to 432 and Confirm 448 to 856, again 24 from the edge.
        var buttonWidth = (width - 48 - 16) / 2;
        var buttonsTop = height - UiStyle.ButtonHeight - 24;
        var cancel = Button(w, "Cancel", 24, buttonsTop, buttonWidth, "Отмена", ButtonLook.Secondary);
        var confirm = Button(w, "Confirm", 24 + buttonWidth + 16, buttonsTop, buttonWidth, "Save", ButtonLook.Primary);
        return (cancel, confirm);
    }

    private static Modal BuildModal(SceneObject root, TweenRunner tweens, TextLabel status)
    {
        // The order of 100 lifts this nested canvas over the rest of the board.
        var layer = UiObjects.CreateNestedCanvas(root, "Modal", 100);
        var group = layer.SceneObject.AddComponent(new CanvasGroup());
        var backdrop = UiObjects.CreateChild(layer.SceneObject, "Backdrop");
        backdrop.StretchToParent();
        // Unlike the decorative boxes, this image does not turn RaycastTarget off, so the backdrop
        // can catch clicks meant for the widgets it covers.
        backdrop.SceneObject.AddComponent(new Image { Color = UiStyle.Backdrop });
        // Same size as the window built into it at (0, 0), so the holder handed to Modal stands
        // for the whole panel; change both sizes together.
        var holder = UiObjects.CreateChild(layer.SceneObject, "Holder", new Vector2(880, 420));
        var (cancel, confirm) = BuildWindow(holder.SceneObject, 0, 0, 880, 420, "Leave the studio? · Покинуть студию?",
            "Unsaved progress of this week is lost. Несохранённый прогресс этой недели будет потерян.", compact: false);
        var modal = new Modal(layer.SceneObject, group, holder, tweens);
        cancel.OnClick.Subscribe(_ => modal.Close());
        confirm.OnClick.Subscribe(_ =>
        {
            status.Text = "Saved · Сохранено";
            modal.Close();
        });
        // Hidden from the start, so the gallery opens with its cards uncovered.
        layer.SceneObject.SetActive(false);
        return modal;
    }

    private static void BuildScrollView(SceneObject root, SpriteAtlas icons, TextLabel status)
    {
        var card = Card(root, "Scroll", 640, 160, 560, 560, "Scroll view · Список");
        Label(card, "Count", 32, 70, 496, 30, $"{ScrollItemCount} items · {ScrollItemCount} строк", UiStyle.CaptionSize, UiStyle.MutedText);
        var view = Box(card, "View", 24, 112, 512, 424).SceneObject;
        var scroll = view.AddComponent(new ScrollRect { Horizontal = false });
        var viewport = UiObjects.CreateChild(view, "Viewport");
        viewport.StretchToParent();
        // Fully transparent, so it shows nothing, but it gives the pointer something to hit in the
        // gaps between the rows.
        viewport.SceneObject.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiObjects.CreateChild(viewport.SceneObject, "Content");
        // Stretched across the viewport's top edge with its pivot there, the content grows
        // downwards as its height is fitted. Because of the stretch, a zero SizeDelta means
        // exactly the viewport's width.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 8,
            Padding = new RectOffset(8, 8, 8, 8),
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
            ChildControlWidth = true,
            ChildForceExpandWidth = true,
        });
        // Takes the height from the layout group: 500 rows of 84, 499 gaps of 8 and 16 of padding
        // make 46008. The rows keep their own height because ChildControlHeight is off, while
        // their width is set to 512 − 16 = 496.
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.Viewport = viewport;
        scroll.Content = content;

        string[] pictures = ["film_reel", "camera", "trophy", "star", "clock", "calendar", "fans", "research_points"];
        for (var i = 0; i < ScrollItemCount; i++)
        {
            var row = UiObjects.CreateChild(content.SceneObject, $"Item {i + 1}", new Vector2(496, ScrollRowHeight)).SceneObject;
            var face = row.AddComponent(new RoundedBox { Color = i % 2 == 0 ? UiStyle.RaisedPanel : UiStyle.Mix(UiStyle.RaisedPanel, UiStyle.Panel, 0.5f), Radius = 12 });
            // Eight pictures repeat down the list, so row index 8 shows the film reel again. The
            // null-forgiving mark relies on each name being in the icon sheet.
            Icon(row, "Icon", 16, 14, 56, icons.Find(pictures[i % pictures.Length])!);
            Label(row, "Title", 88, 8, 250, 40, GalleryTexts.ItemTitle(i), UiStyle.BodySize, UiStyle.Text, bold: true);
            Label(row, "Subtitle", 88, 46, 250, 30, GalleryTexts.ItemSubtitle(i), UiStyle.CaptionSize, UiStyle.MutedText);
            Label(row, "Value", 336, 0, 144, ScrollRowHeight, GalleryTexts.ItemValue(i), UiStyle.BodySize, UiStyle.Money, bold: true,
                align: HorizontalTextAlignment.Right, rich: true);
            // The button's state colours are derived from the row's own face, so the alternating
            // stripes survive hovering and pressing.
            var button = row.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(face.Color) });
            // A copy for each pass: the handlers would otherwise share the loop variable and
            // report index 500 after the loop, whichever row was clicked.
            var index = i;
            button.OnClick.Subscribe(_ => status.Text = $"{GalleryTexts.ItemTitle(index)} · {GalleryTexts.ItemSubtitle(index)}");
            if (i == SelectedItem)
            {
                var outline = UiObjects.CreateChild(row, "Selection");
                outline.StretchToParent();
                // The outline lies over the whole row, so it must not take the pointer, or the
                // row's button would get no clicks.
                outline.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Primary, Radius = 12, OutlineThickness = UiStyle.SelectionOutline, RaycastTarget = false });
            }
        }
    }

    /// <summary>
    /// Pictures: a camera's live view of a few world sprites through a raw image, the triangle graphic, a 9-sliced
    /// badge, a row of stars filled across, and a clock filled round.
    /// </summary>
    private static void BuildImages(Scene scene, SceneObject root, GalleryResources resources)
    {
        var icons = resources.Icons;
        var card = Card(root, "Images", 640, 744, 560, 288, "Images · Картинки");

        // The layer number becomes a single bit in the camera's mask (layer 3 would give 8), so
        // the camera draws this set and leaves out objects on other layers.
        var layer = resources.Layers.Define(PortraitLayer);
        var world = scene.CreateObject("Portrait world");
        // Camera and props are children of this object and placed relative to it, so the offset
        // moves the set as a whole and does not change the picture.
        world.AddComponent(new Transform { LocalPosition = new Vector3(0, -100, 0) });
        var cameraObject = world.CreateChild("Camera");
        cameraObject.AddComponent(new Transform());
        var target = resources.Textures.CreateRenderTexture("Gallery portrait", 256, 256);
        cameraObject.AddComponent(new Camera
        {
            OrthographicSize = 1.2f,
            TargetTexture = target,
            CullingMask = 1 << layer,
            BackgroundColor = UiStyle.RaisedPanel,
        });
        (string Icon, float X, float Y, int Order, bool Spins)[] props = [("film_reel", -0.55f, -0.45f, 0, true), ("camera", 0.25f, 0.15f, 1, false), ("star", 0.7f, 0.75f, 2, false)];
        foreach (var (icon, x, y, order, spins) in props)
        {
            var prop = world.CreateChild(icon);
            prop.AddComponent(new Transform { LocalPosition = new Vector3(x, y, 0) });
            prop.AddComponent(new SpriteRenderer { Sprite = icons.Find(icon), SortingOrder = order });
            if (spins)
                prop.AddComponent(new Spin(resources.Time));
        }

        // Must follow the creation of the props, as it reaches the children that exist by now. A
        // prop added afterwards needs its layer set separately, or the camera's mask leaves it
        // out.
        RenderLayers.SetLayerRecursively(world, layer);

        // The frame is 4 units larger than the picture on each side (28 against 32, 148 against
        // 140), which leaves a thin border. Texture and picture are both square, so the view is
        // not distorted.
        Panel(card, "Portrait frame", 28, 80, 148, 148, UiStyle.Divider, 14);
        Box(card, "Portrait", 32, 84, 140, 140).SceneObject.AddComponent(new RawImage { RenderTexture = target, RaycastTarget = false });
        Label(card, "Portrait caption", 28, 236, 148, 30, "Камера", UiStyle.CaptionSize, UiStyle.MutedText, align: HorizontalTextAlignment.Center);

        var triangle = Box(card, "Triangle", 204, 84, 148, 136).SceneObject.AddComponent(new SkillTriangle { RaycastTarget = false });
        triangle.SetSkills(0.9f, 0.55f, 0.75f);
        Label(card, "Triangle caption", 196, 236, 164, 30, "Skill triangle", UiStyle.CaptionSize, UiStyle.MutedText, align: HorizontalTextAlignment.Center);

        var badge = Box(card, "Badge", 372, 80, 160, 56).SceneObject;
        badge.AddComponent(new Image { Sprite = resources.Frames.Find("badge"), Type = ImageType.Sliced, PixelsPerUnitMultiplier = 2f, RaycastTarget = false });
        Label(badge, "Label", 12, 0, 136, 52, "Новинка", UiStyle.CaptionSize, UiStyle.PrimaryText, bold: true, align: HorizontalTextAlignment.Center);

        // A rating of 7 out of 10 in half stars, as the movie cards show it.
        float[] fills = [1f, 1f, 1f, 0.5f, 0f];
        for (var i = 0; i < fills.Length; i++)
        {
            // The back star goes in first at the same place, so it shows through where the front
            // one is cut. The fourth, at x = 372 + 3 × 32 = 468, is half filled; together the
            // fills make 3.5 of 5.
            Icon(card, $"Star {i + 1} back", 372 + i * 32, 150, 30, icons.Find("star")!, 0.25f);
            var star = Icon(card, $"Star {i + 1}", 372 + i * 32, 150, 30, icons.Find("star")!);
            star.Type = ImageType.Filled;
            star.FillMethod = ImageFillMethod.Horizontal;
            star.FillAmount = fills[i];
        }

        Icon(card, "Clock back", 372, 192, 44, icons.Find("clock")!, 0.25f);
        var clock = Icon(card, "Clock", 372, 192, 44, icons.Find("clock")!);
        clock.Type = ImageType.Filled;
        clock.FillMethod = ImageFillMethod.Radial360;
        // The caption beside it is plain text and does not follow this value; change 0.7 and "70
        // %" together.
        clock.FillAmount = 0.7f;
        Label(card, "Clock caption", 424, 192, 108, 44, "70 %", UiStyle.BodySize, UiStyle.Text, bold: true);
    }

    private static void BuildRichText(SceneObject root, TextLabel status)
    {
        var card = Card(root, "Rich text", 1232, 160, 640, 300, "Rich text · Текст");
        var english = Label(card, "English", 32, 80, 576, 112, GalleryTexts.RichEnglish, UiStyle.BodySize, UiStyle.Text, wrap: true, rich: true);
        var russian = Label(card, "Russian", 32, 196, 576, 80, GalleryTexts.RichRussian, UiStyle.BodySize, UiStyle.Text, wrap: true, rich: true);
        foreach (var label in new[] { english, russian })
        {
            // Clicks reach the link handler only while the label takes the pointer. Each handler
            // gets its own label, because it looks up the link under the pointer in that label's
            // layout.
            label.RaycastTarget = true;
            label.SceneObject.AddComponent(new GalleryLinkHandler(label, status));
        }
    }

    private static void BuildSwitchesAndSliders(SceneObject root, TextLabel status)
    {
        var card = Card(root, "Controls", 1232, 484, 640, 340, "Switches · Ползунки");
        (string Text, bool On, bool Interactable)[] switches = [("Music", true, true), ("Звуки", false, true), ("Locked", true, false)];
        // GalleryLandmarks samples the track of the first switch and expects the colour of one
        // that is on, so the first entry has to start switched on and stay at y = 96.
        for (var i = 0; i < switches.Length; i++)
        {
            var (text, on, interactable) = switches[i];
            var toggle = Switch(card, $"Switch {i + 1}", 32, 96 + i * 76, 256, text, on, interactable);
            // The text is declared inside the loop body, so each handler keeps its own and no
            // extra copy is needed.
            toggle.OnValueChanged.Subscribe(value => status.Text = $"{text}: {(value ? "on · вкл." : "off · выкл.")}");
        }

        (string Text, int Value, Color Fill, bool Interactable)[] sliders =
        [
            ("Music volume", 70, UiStyle.Primary, true),
            ("Громкость звуков", 35, UiStyle.Secondary, true),
            ("Disabled · выкл.", 50, UiStyle.Primary, false),
        ];
        for (var i = 0; i < sliders.Length; i++)
        {
            var (text, value, fill, interactable) = sliders[i];
            // The returned slider is not subscribed to, so dragging one leaves the status line as
            // it was.
            Slider(card, $"Slider {i + 1}", 336, 88 + i * 80, 272, text, value, fill, interactable);
        }
    }

    private static void BuildInputFields(SceneObject root, TextLabel status)
    {
        var card = Card(root, "Input", 1232, 848, 640, 184, "Input · Ввод");
        // One field alone asks for the focus, since the keyboard can serve just one at a time. The
        // two share the card evenly: 32 to 312 and 328 to 608, with 32 left at the right.
        var filled = InputField(card, "Studio name", 32, 88, 280, "Solvane Pictures", "Studio name", 24, focused: true);
        // Starts with an empty text so that its hint is seen, next to a field that has content.
        InputField(card, "Empty", 328, 88, 280, "", "Название студии…", 24);
        // Reports when the name is submitted, not at each keystroke.
        filled.OnSubmit.Subscribe(text => status.Text = $"Name: {text}");
    }
}
