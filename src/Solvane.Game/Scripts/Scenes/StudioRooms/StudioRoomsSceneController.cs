/*
 * Shows one studio room at a time and keeps four settings for it: level, room kind, animation mode
 * and marks. Start builds the UI before the first room, so the caption label exists when ShowRoom
 * writes to it. Changing the level or room kind goes through ShowRoom, which throws away the
 * world, characters and marks and builds them again. Changing the mode only plays other clips on
 * the same characters, and toggling the marks only switches their root object on or off. Update
 * turns keys into these calls, and LateUpdate then fits the camera to the room and window.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;
using Solvane.UI.Utils;

namespace Solvane.Scenes.StudioRooms;

/// <summary>
/// Shows one room of the studio data with a character in every slot: the staff at their posts in the mode chosen,
/// the cast on a stage, and on request the anchors (badge, mastery pop, research pop) and the posts' hit areas. The
/// arrows change the level, Tab the room, Up and Down the mode, Space the marks; the buttons do the same.
/// </summary>
public sealed class StudioRoomsSceneController : Component
{
    public const string RoomName = "Room";
    public const string MarksName = "Marks";
    public const string CanvasName = "ViewerUi";

    /// <summary>The marks are drawn in front of every layer and character.</summary>
    public const float MarksDepth = -10f;

    /// <summary>
    /// In world units: the width of an icon mark, whatever the pixel size of its sprite.
    /// </summary>
    private const float MarkSize = 0.14f;

    private static readonly Color HitAreaColor = new(242, 178, 51, 150);
    private static readonly Color SlotColor = new(229, 83, 75, 230);

    private readonly StudioRoomLayoutsConfig _rooms;
    private readonly EmployeeFactory _factory;
    private readonly EmployeesSkinsConfig _skins;
    private readonly Camera _camera;
    private readonly IPlatformBackend _backend;
    private readonly IRandomSource _random;
    /// <summary>
    /// Looks by place name, kept while rooms are rebuilt. A null look is stored too, so a place
    /// that found no skins is not looked up again.
    /// </summary>
    private readonly Dictionary<string, EmployeeSkinLayersConfig?> _looks = [];
    /// <summary>
    /// Posts first, then the cast. PlayMode uses the position in this list to choose a clip.
    /// </summary>
    private readonly List<Employee> _characters = [];
    private readonly SpriteAtlas? _icons;
    private StudioRoomWorld? _world;
    private SceneObject? _marks;
    private TextLabel? _caption;

    public StudioRoomsSceneController(
        StudioRoomLayoutsConfig rooms, EmployeeFactory factory, EmployeesSkinsConfig skins, Camera camera, IPlatformBackend backend, IRandomSource random,
        StudioRoomsScene.Start start, SpriteAtlas? icons = null)
    {
        _rooms = rooms;
        _factory = factory;
        _skins = skins;
        _camera = camera;
        _backend = backend;
        _random = random;
        _icons = icons;
        Level = start.Level;
        ShootingStage = start.ShootingStage;
        Mode = start.Mode;
        ShowMarks = start.Marks;
    }

    public int Level { get; private set; }

    public bool ShootingStage { get; private set; }

    public AnimationMode Mode { get; private set; }

    public bool ShowMarks { get; private set; }

    /// <summary>
    /// Null until Start has run, and whenever the data has no room for the current level and kind.
    /// </summary>
    public StudioRoomWorld? World => _world;

    public IReadOnlyList<Employee> Characters => _characters;

    public string Caption => _caption?.Text ?? "";

    public void StepLevel(int step)
    {
        var levels = _rooms.Levels!.Keys.Order().ToList();
        // A level missing from the data gives -1, and the step is then ignored in favour of the
        // lowest level.
        var index = levels.IndexOf(Level);
        // The double modulo wraps both ways, since C# keeps the sign of a negative remainder. With
        // levels 1, 2 and 3, stepping -1 from level 1 gives -1, then 2, so level 3; stepping +1
        // from level 3 gives 3, then 0, so level 1.
        Level = levels[((index < 0 ? 0 : index + step) % levels.Count + levels.Count) % levels.Count];
        ShowRoom();
    }

    public void ToggleRoom()
    {
        ShootingStage = !ShootingStage;
        ShowRoom();
    }

    public void StepMode(int step)
    {
        var modes = Enum.GetValues<AnimationMode>();
        // The mode's number serves as its index in the array, so the enum's values have to run
        // from 0 without gaps.
        Mode = modes[(((int)Mode + step) % modes.Length + modes.Length) % modes.Length];
        PlayMode();
        UpdateCaption();
    }

    public void ToggleMarks()
    {
        ShowMarks = !ShowMarks;
        // The marks are built even while hidden, so no rebuild is needed here. With no room there
        // is nothing to switch, but the flag still applies to the next room built.
        _marks?.SetActive(ShowMarks);
    }

    protected override void Start()
    {
        BuildUi();
        ShowRoom();
    }

    protected override void Update()
    {
        var input = _backend.Input;
        if (input.IsKeyPressed(Key.Left))
            StepLevel(-1);
        if (input.IsKeyPressed(Key.Right))
            StepLevel(1);
        if (input.IsKeyPressed(Key.Tab))
            ToggleRoom();
        if (input.IsKeyPressed(Key.Up))
            StepMode(-1);
        if (input.IsKeyPressed(Key.Down))
            StepMode(1);
        if (input.IsKeyPressed(Key.Space))
            ToggleMarks();
    }

    /// <summary>
    /// Refitting every frame lets the view follow a resized window without listening for the
    /// change.
    /// </summary>
    protected override void LateUpdate() => FitCamera();

    private void ShowRoom()
    {
        _world?.Root.Destroy();
        // Has to be null before the lookup: if the data has no such room, UpdateCaption tells that
        // from the missing world.
        _world = null;
        _marks?.Destroy();
        _marks = null;
        _characters.Clear();
        if (_rooms.TryGet(Level, ShootingStage, out var layout))
        {
            _world = StudioRoomWorld.Build(SceneObject, RoomName, layout, _rooms.CharacterScale, _backend.Textures);
            // The post's number decides the gender in Spawn; cast members use their position plus
            // one for the same purpose.
            foreach (var (post, slot) in _world.PostSlots)
                _characters.Add(Spawn($"{post}", slot, (int)post));
            for (var i = 0; i < _world.CastSlots.Count; i++)
                _characters.Add(Spawn($"cast {i}", _world.CastSlots[i], i + 1));
            BuildMarks(layout);
            // Runs after both loops, because it goes through the finished character list.
            PlayMode();
            FitCamera();
        }

        UpdateCaption();
    }

    /// <summary>The same person keeps a place's look from room to room, so the levels compare side by side.</summary>
    private Employee Spawn(string place, EmployeeContainer slot, int index)
    {
        if (!_looks.TryGetValue(place, out var look))
        {
            // Even numbers draw from the female skins and odd ones from the male: "cast 0" passes
            // 1 and is male, "cast 1" passes 2 and is female.
            var pool = _skins.GetEmployeeGenderSkinConfigs(index % 2 == 0 ? EmployeeGender.Female : EmployeeGender.Male);
            look = pool.Count == 0 ? null : _skins.GetVariableSkinLayersConfig(pool[_random.Range(0, pool.Count)]);
            _looks.Add(place, look);
        }

        return _factory.Create(look, slot);
    }

    private void PlayMode()
    {
        for (var i = 0; i < _characters.Count; i++)
        {
            // The slot is found through the parent, so a character must stay directly under its
            // slot's object.
            var slot = _characters[i].SceneObject.Parent!.GetComponent<EmployeeContainer>()!;
            // Neighbours get different clips where there are several: with three clips, characters
            // 0 to 4 play 0, 1, 2, 0, 1. A slot with no clips for the mode leaves its character as
            // it is.
            if (slot.Animations.GetValueOrDefault(Mode) is { Count: > 0 } clips)
                _characters[i].Animator.PlayAnim(clips[i % clips.Count], force: true);
        }
    }

    private void FitCamera()
    {
        // Without a room the camera stays where it last was.
        if (!_rooms.TryGet(Level, ShootingStage, out var layout))
            return;
        var window = _backend.Window;
        // The cast keeps the ratio from being cut to a whole number: 1920 by 1080 gives about
        // 1.78, not 1. A height of zero falls back to 16:9 instead of dividing by zero.
        var (center, half) = layout.CameraFor(window.Height > 0 ? (float)window.Width / window.Height : 16f / 9f);
        _camera.Transform.LocalPosition = new Vector3(center, 0f);
        _camera.OrthographicSize = half;
    }

    private void BuildMarks(StudioRoomLayout layout)
    {
        _marks = SceneObject.CreateChild(MarksName);
        // Only the root carries the depth; the marks under it stay at z 0 and move forward with
        // it.
        _marks.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0f, MarksDepth) });
        foreach (var (post, place) in layout.Posts!)
        {
            var area = place.HitArea!;
            // The area's X and Y are passed as a corner, which Block turns into a centre.
            Block(_marks, $"{post} HitArea", new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height), HitAreaColor.WithAlpha(0.18f));
            Mark(post.ToString(), place.Slot!, place.BadgeAnchor!, place.MasteryPopAnchor!, place.ResearchPopAnchor!);
        }

        for (var i = 0; i < layout.CastPositions!.Count; i++)
        {
            var place = layout.CastPositions[i];
            // Cast places are marked without a badge, and no hit area is drawn for them.
            Mark($"Cast {i}", place.Slot!, null, place.MasteryPopAnchor!, place.ResearchPopAnchor!);
        }

        // A new set of marks takes over the current setting, so hidden marks stay hidden from room
        // to room.
        _marks.SetActive(ShowMarks);
    }

    private void Mark(string name, StudioRoomSlot slot, StudioRoomPoint? badge, StudioRoomPoint mastery, StudioRoomPoint research)
    {
        var feet = slot.Position!.Vector;
        // Taking off half the size centres the box on the feet: for feet at (1, 2) the corner is
        // (0.97, 1.985) and the centre is (1, 2) again.
        Block(_marks!, $"{name} Slot", feet - new Vector2(0.03f, 0.015f), new Vector2(0.06f, 0.03f), SlotColor);
        if (badge is not null)
            Icon($"{name} Badge", "clock", badge.Vector);
        Icon($"{name} Mastery", "star", mastery.Vector);
        Icon($"{name} Research", "research_points", research.Vector);
    }

    private void Icon(string name, string icon, Vector2 at)
    {
        var obj = _marks!.CreateChild(name);
        obj.AddComponent(new Transform { LocalPosition = new Vector3(at, 0f) });
        if (_icons?.Find(icon) is { } sprite)
        {
            // Scales the icon to MarkSize in width: 70 pixels at 70 / 0.14 = 500 pixels per unit
            // are 0.14 units wide. The height keeps the icon's proportions.
            var mark = new Sprite(name, sprite.Texture, sprite.Rect, pixelsPerUnit: sprite.Rect.Width / MarkSize);
            obj.AddComponent(new SpriteRenderer { Sprite = mark });
        }
        else
        {
            // With no atlas, or no such icon in it, a plain square of the same width still shows
            // the anchor.
            obj.AddComponent(new SpriteRenderer { Sprite = Solid(name, MarkSize), Color = SlotColor });
        }
    }

    private static void Block(SceneObject parent, string name, Vector2 corner, Vector2 size, Color color)
    {
        var obj = parent.CreateChild(name);
        // The one-unit sprite is stretched to the size and placed by its middle: corner (1, 2)
        // with size (0.4, 0.2) puts it at (1.2, 2.1).
        obj.AddComponent(new Transform { LocalPosition = new Vector3(corner + size / 2f, 0f), LocalScale = new Vector3(size, 1f) });
        obj.AddComponent(new SpriteRenderer { Sprite = Solid(name, 1f), Color = color });
    }

    /// <summary>
    /// A one-pixel rectangle at 1 / size pixels per unit comes out exactly size units wide and
    /// high.
    /// </summary>
    private static Sprite Solid(string name, float size) => new(name, TextureHandle.None, new UiRect(0f, 0f, 1f, 1f), pixelsPerUnit: 1f / size);

    private void BuildUi()
    {
        var canvas = UiObjects.SetUpCanvas(SceneObject.CreateChild(CanvasName), sortingOrder: 0);
        var caption = UiObjects.CreateChild(canvas.SceneObject, "Caption");
        caption.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        caption.Pivot = new Vector2(0f, 1f);
        // Anchored to the top left corner, so a negative y moves the caption down into the screen.
        caption.AnchoredPosition = new Vector2(UiStyle.Margin, -UiStyle.Margin / 2f);
        caption.SizeDelta = new Vector2(1400f, 48f);
        _caption = caption.SceneObject.AddComponent(new TextLabel { FontSize = UiStyle.BodySize, Color = UiStyle.Text, WordWrap = false, RaycastTarget = false });

        var row = UiBuilder.Group(canvas.SceneObject, "Buttons", UiStyle.Row);
        var rect = row.GetComponent<RectTransform>()!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0f, UiStyle.Margin / 2f);
        // The row takes its size from the buttons' preferred sizes, so adding a button widens it
        // around the bottom centre.
        row.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize });
        (string Name, string Caption, Action OnClick)[] buttons =
        [
            ("Previous", "< Level", () => StepLevel(-1)),
            ("Next", "Level >", () => StepLevel(1)),
            ("Room", "Office / Stage", ToggleRoom),
            ("Mode", "Mode", () => StepMode(1)),
            ("Marks", "Marks", ToggleMarks),
        ];
        foreach (var (name, text, onClick) in buttons)
        {
            var face = UiObjects.CreateChild(row, name);
            var box = face.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Secondary, Radius = UiStyle.ButtonRadius });
            var button = face.SceneObject.AddComponent(new Button { TargetGraphic = box, Colors = UiStyle.ButtonColors(UiStyle.Secondary) });
            face.SceneObject.AddComponent(new LayoutElement { PreferredWidth = 240f, PreferredHeight = UiStyle.ButtonHeight });
            // Each pass of the loop has its own onClick, so every button keeps its own action.
            button.OnClick.Subscribe(_ => onClick());
            UiBuilder.Fill(UiBuilder.Label(face.SceneObject, "Label", UiStyle.ButtonLabel.Colored(UiStyle.SecondaryText), text));
        }
    }

    private void UpdateCaption()
    {
        if (_caption is null)
            return;
        var room = ShootingStage ? "Shooting stage" : "Office";
        _caption.Text = _world is null
            ? $"Level {Level}: no {room.ToLowerInvariant()} in the data"
            : $"{room}, level {Level} | {Mode} | Left/Right: level, Tab: room, Up/Down: mode, Space: marks";
    }
}
