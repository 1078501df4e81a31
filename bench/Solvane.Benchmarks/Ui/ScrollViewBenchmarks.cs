/*
 * Drives a headless UI through whole frames over a long scroll list. Setup wires the game loop, UI
 * system and scene manager together, and loading the scene runs Build, which creates the cards and
 * stores the scroll view and the one label that changes. Each benchmark then alters at most one
 * thing and calls Frame, which polls input and runs the loop once. Build must have run before any
 * benchmark, since both stored references are null until then.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Benchmarks.Ui;

/// <summary>
/// One frame of a screen with a 500-item scroll view, each item a card with a rich-text label and a button with its
/// own label: input (hit testing), update (every selectable checks its state), late update (the scroll view),
/// layout and draw-list building. Idle: nothing changes, which must allocate nothing. Scrolling: the content moves
/// every frame. Relayout: one card's text changes, so the list is laid out again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScrollViewBenchmarks
{
    public const int Items = 500;

    private readonly HeadlessBackend _backend = new(1920, 1080);
    private GameLoop _loop = null!;
    private UiSystem _ui = null!;
    private ScrollRect _scroll = null!;
    private TextLabel _changing = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new GameLoop(new MemoryLog());
        _ui = new UiSystem(_loop, _backend.Window, _backend.Input);
        var atlas = new HeadlessTextureStore().Create(512, 512);
        // The card labels refer to inline sprites by number, 0 and 1, so this array needs at least
        // two entries, and their order decides which picture shows.
        _ui.InlineSprites = [new Sprite("coin", atlas, new UiRect(0f, 0f, 64f, 64f)), new Sprite("flask", atlas, new UiRect(64f, 0f, 64f, 64f))];
        var scenes = new SceneManager(_loop);
        scenes.RegisterScene("Bench", scene => Build(scene));
        scenes.LoadAdditive("Bench");

        // The pointer rests over the list, as it would while the player reads it.
        _backend.Input.MoveMouse(400f, 500f);
        // Runs a few frames first, so that the initial layout of the whole list is not counted in
        // the measured ones.
        for (var i = 0; i < 5; i++)
            Frame();
    }

    [Benchmark]
    public void IdleFrame() => Frame();

    [Benchmark]
    public void ScrollingFrame()
    {
        _frame++;
        // The remainder is taken before the multiplication, so the offset climbs by 7 per frame
        // from 100 up to 100 + 199 × 7 = 1493, then jumps back to 100. The cards alone are 500 ×
        // 120 = 60,000 high, so this stays far from the end of the list.
        _scroll.Content!.AnchoredPosition = new Vector2(0f, 100f + _frame % 200 * 7f);
        Frame();
    }

    [Benchmark]
    public void RelayoutFrame()
    {
        _frame++;
        // Odd frames set two lines and even frames one, so the text differs from the previous call
        // each time. Setting an equal text could leave nothing to lay out again.
        _changing.Text = (_frame & 1) == 0 ? "<b>Night Train</b> 120.5<sprite=0>" : "<b>Night Train</b> 120.5<sprite=0>\nsecond line";
        Frame();
    }

    private void Frame()
    {
        // Input is polled before the loop runs, so the frame works with the current pointer state.
        _backend.Input.Poll();
        _loop.RunFrame(1f / 60f);
    }

    private void Build(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas(scene, "Screen");
        _scroll = UiObjects.CreateVerticalScrollView(canvas.SceneObject, "Scroll");
        var root = _scroll.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(100f, 100f, 900f, 880f);
        root.SceneObject.AddComponent(new RoundedBox { Color = Color.FromHex("#263047"), Radius = 24f, ShadowColor = new Color(0, 0, 0, 90) });
        var content = _scroll.Content!;
        content.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = RectOffset.All(16f),
            Spacing = 12f,
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
        });

        // Each pass adds a card of fixed height with a title label and a button that has a label
        // of its own, which makes two labels and one selectable per card, or 1000 labels and 500
        // buttons in all.
        for (var i = 0; i < Items; i++)
        {
            var card = UiObjects.CreateChild(content.SceneObject, "Card", new Vector2(0f, 120f));
            card.SceneObject.AddComponent(new RoundedBox { Color = Color.FromHex("#34405C"), Radius = 16f });
            var title = UiObjects.CreateChild(card.SceneObject, "Title").PlaceTopLeft(20f, 12f, 560f, 96f);
            var label = title.SceneObject.AddComponent(new TextLabel
            {
                Text = $"<b>Movie {i}</b> <size=24>(19{i % 100:00})</size>\nBudget {i * 1.5f:0.#}<sprite=0>  Fans <color=#6BD17A>+{i % 9}.2</color> <sprite=1>",
                FontSize = 30f,
                Overflow = Engine.Text.TextOverflow.Ellipsis,
                RaycastTarget = false,
            });
            // With padding 16, height 120 and spacing 12, card 3 begins at 16 + 3 × 132 = 412 and
            // ends at 532, inside the 880-high view while the list is unscrolled, so the changed
            // label is on screen.
            if (i == 3)
                _changing = label;
            var buttonRect = UiObjects.CreateChild(card.SceneObject, "Open").PlaceTopLeft(640f, 24f, 200f, 72f);
            // Created before the button, which needs it as its target graphic.
            var background = buttonRect.SceneObject.AddComponent(new Image { Color = Color.FromHex("#F2B233") });
            buttonRect.SceneObject.AddComponent(new Button { TargetGraphic = background });
            var buttonText = UiObjects.CreateChild(buttonRect.SceneObject, "Label");
            buttonText.StretchToParent();
            buttonText.SceneObject.AddComponent(new TextLabel
            {
                Text = "Open",
                FontSize = 32f,
                Bold = true,
                Color = Color.FromHex("#1B2233"),
                HorizontalAlignment = Engine.Text.HorizontalTextAlignment.Center,
                VerticalAlignment = Engine.Text.VerticalTextAlignment.Middle,
                RaycastTarget = false,
            });
        }
    }
}
