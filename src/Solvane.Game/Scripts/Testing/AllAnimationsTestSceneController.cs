/*
 * Builds a grid of animated characters and lets the viewer change their look. Start collects the
 * skin ids, then creates the label canvas, the slots, the characters and the buttons, in an order
 * where each step uses what the earlier ones made. A click runs SelectSkin or SelectWear, which
 * moves _currentSkinId or _currentWearId; RefreshEmployees then turns that pair into a look for
 * the slots, and RefreshLookLabel prints it. Clothes are chosen by the gender of the current skin,
 * so the skin must be settled before the clothes. Without a skins config Start logs an error and
 * builds nothing.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;

namespace Solvane.Testing;

/// <summary>
/// The animation viewer: every staff animation in a column, seen from the front (top row) and from behind (bottom
/// row), on the game's own characters, with four buttons that step through the players' skins and clothes. Everything
/// it shows is built when the scene starts.
/// </summary>
public sealed class AllAnimationsTestSceneController : Component
{
    public const string LogTag = "[AllAnimationsTestScene]";
    public const string CanvasName = "TestUi";

    /// <summary>The animations in column order, with the names shown over them.</summary>
    public static readonly IReadOnlyList<(EmployeeAnimation Animation, string DisplayName)> Columns =
    [
        (EmployeeAnimation.StayIdle, "stay_idle"),
        (EmployeeAnimation.StayActing, "stay_acting"),
        (EmployeeAnimation.StayActingCamera, "stay_acting_camera"),
        (EmployeeAnimation.StaySorting, "stay_sorting"),
        (EmployeeAnimation.SitIdle, "sit_idle"),
        (EmployeeAnimation.SitIdleChair, "sit_idle_chair"),
        (EmployeeAnimation.SitWorkTyping, "sit_work_typing"),
        (EmployeeAnimation.SitWorkIdle, "sit_work_idle"),
    ];

    public static readonly string PreviousSkinLabel = "< Скин";
    public static readonly string NextSkinLabel = "Скин >";
    public static readonly string PreviousWearLabel = "< Одежда";
    public static readonly string NextWearLabel = "Одежда >";

    private static readonly Color ButtonColor = new(33, 77, 128, 242);
    private static readonly Color ButtonHighlight = new(60, 105, 156, 242);
    private static readonly Color ButtonPressed = new(24, 58, 98, 242);
    private static readonly Color White = new(255, 255, 255);

    private readonly EmployeeFactory _factory;
    private readonly EmployeesSkinsConfig? _skinsConfig;
    private readonly Camera _camera;
    private readonly IWindow _window;
    private readonly IEngineLog _log;
    private readonly AnimationTestContainerTemplate _standingFront;
    private readonly AnimationTestContainerTemplate _standingBack;
    private readonly AnimationTestContainerTemplate _sittingFront;
    private readonly AnimationTestContainerTemplate _sittingBack;
    /// <summary>
    /// World scale of a slot. The label height and the label font size are multiplied by it too, so
    /// captions follow the characters when it changes.
    /// </summary>
    private readonly float _containerScale = 10f;
    private readonly float _columnSpacing = 8f;
    private readonly float _frontRowY = 1.5f;
    private readonly float _backRowY = -9.5f;
    /// <summary>
    /// Height of a caption above its slot's origin, as a fraction of the container scale: 0.95 × 10
    /// puts it 9.5 units up, at y 11 for the front row and y 0 for the back row.
    /// </summary>
    private readonly float _labelRelativeY = 0.95f;
    /// <summary>
    /// Filled by BuildSlots column by column, the front slot before the back one; a back-only
    /// animation adds just its back slot.
    /// </summary>
    private readonly List<AnimationSlot> _slots = [];
    private readonly List<string> _allSkinIds = [];
    private readonly List<WorldLabel> _worldLabels = [];
    private readonly List<Button> _buttons = [];
    private string? _currentSkinId;
    private string? _currentWearId;
    /// <summary>
    /// Gender of the characters now standing in the slots. It means something only once _hasSpawned
    /// is true, since an enum field starts at its zero value and can't say "none yet".
    /// </summary>
    private EmployeeGender _spawnedGender;
    private bool _hasSpawned;
    private Canvas? _labelCanvas;
    private TextLabel? _lookLabel;

    /// <summary>
    /// Uses the four shared templates. Sharing them is fine because a template holds only get-only
    /// values and makes new scene objects on each Instantiate.
    /// </summary>
    public AllAnimationsTestSceneController(EmployeeFactory factory, EmployeesSkinsConfig? skinsConfig, Camera camera, IWindow window, IEngineLog log)
        : this(factory, skinsConfig, camera, window, log, AnimationTestContainerTemplate.StandingFront, AnimationTestContainerTemplate.StandingBack,
            AnimationTestContainerTemplate.SittingFront, AnimationTestContainerTemplate.SittingBack)
    {
    }

    public AllAnimationsTestSceneController(
        EmployeeFactory factory,
        EmployeesSkinsConfig? skinsConfig,
        Camera camera,
        IWindow window,
        IEngineLog log,
        AnimationTestContainerTemplate standingFront,
        AnimationTestContainerTemplate standingBack,
        AnimationTestContainerTemplate sittingFront,
        AnimationTestContainerTemplate sittingBack)
    {
        // The skins config is left out of these checks on purpose of its nullable type: Start
        // reports a missing one, and the public methods return early or fall back to Male.
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(log);
        _factory = factory;
        _skinsConfig = skinsConfig;
        _camera = camera;
        _window = window;
        _log = log;
        _standingFront = standingFront;
        _standingBack = standingBack;
        _sittingFront = sittingFront;
        _sittingBack = sittingBack;
    }

    public IReadOnlyList<AnimationSlot> Slots => _slots;

    public IReadOnlyList<string> SkinIds => _allSkinIds;

    public string? CurrentSkinId => _currentSkinId;

    public string? CurrentWearId => _currentWearId;

    public IReadOnlyList<WorldLabel> WorldLabels => _worldLabels;

    /// <summary>"< Скин", "Скин >", "< Одежда", "Одежда >", in that order.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    public TextLabel? LookLabel => _lookLabel;

    public static bool IsSitting(EmployeeAnimation animation) => EmployeeAnimationPoses.IsSitting(animation);

    /// <summary>Seen only from behind: there is no front clip.</summary>
    public static bool IsBackOnly(EmployeeAnimation animation) => EmployeeAnimationPoses.IsBackOnly(animation);

    /// <summary>Steps through the skins (−1 or +1), keeping the clothes when they suit the new skin's gender.</summary>
    public void SelectSkin(int step)
    {
        if (_allSkinIds.Count == 0)
            return;
        _currentSkinId = _allSkinIds[Step(_allSkinIds, _currentSkinId, step)];
        // Must follow the assignment above, because the list depends on the new skin's gender.
        // Stepping from the last male skin to the first female one yields female clothes; the old
        // clothes are not among them, so the first of the list is put on, or null if the list is
        // empty.
        var wears = WearIdsForCurrentGender();
        if (_currentWearId is null || !wears.Contains(_currentWearId))
            _currentWearId = wears.Count > 0 ? wears[0] : null;
        RefreshEmployees();
        RefreshLookLabel();
    }

    /// <summary>Steps through the clothes of the current gender (−1 or +1).</summary>
    public void SelectWear(int step)
    {
        var wears = WearIdsForCurrentGender();
        // Step divides by the list's count, so an empty list has to leave here.
        if (wears.Count == 0)
            return;
        _currentWearId = wears[Step(wears, _currentWearId, step)];
        RefreshEmployees();
        RefreshLookLabel();
    }

    /// <summary>Male without a skin, else the gender of the current skin.</summary>
    public EmployeeGender CurrentGender() =>
        _currentSkinId is { } id && _skinsConfig?.Skins is { } skins && skins.TryGetValue(id, out var skin) ? skin.Gender : EmployeeGender.Male;

    /// <summary>The players' clothes of the current gender, or, when there are none, every configured one of it.</summary>
    public List<string> WearIdsForCurrentGender()
    {
        if (_skinsConfig is null)
            return [];
        var gender = CurrentGender();
        var wears = _skinsConfig.GetPlayerWearIds(gender);
        // The fallback skips entries whose value is null, as a null gender equals no gender.
        if (wears.Count == 0 && _skinsConfig.Wears is { } all)
            wears = all.Where(w => w.Value?.Gender == gender).Select(w => w.Key).ToList();
        return wears;
    }

    /// <summary>Dresses every slot in the current look; a change of gender replaces every character.</summary>
    public void RefreshEmployees()
    {
        if (_skinsConfig is null)
            return;
        var look = CurrentLook();
        var gender = CurrentGender();
        // Characters are replaced only on the first run or when the gender differs. Clearing
        // Employee is what makes the loop below create a new one; a destroyed character left in
        // the slot would be dressed instead.
        if (!_hasSpawned || gender != _spawnedGender)
        {
            foreach (var slot in _slots)
            {
                slot.Employee?.SceneObject.Destroy();
                slot.Employee = null;
            }
        }

        foreach (var slot in _slots)
        {
            if (slot.Employee is null)
            {
                slot.Employee = _factory.Create(look, slot.Container);
                // A new character has to be told its animation. One that stays is only re-dressed
                // below, with no new PlayAnim call, so changing clothes does not ask for the
                // animation again.
                slot.Employee.Animator.PlayAnim(slot.Animation, force: true);
            }
            else
            {
                slot.Employee.SkinHandler.ApplyConfig(look, slot.Container.IsFront);
            }
        }

        // Recorded after the slots are filled, so the next call compares its gender with the one
        // really shown.
        _spawnedGender = gender;
        _hasSpawned = true;
    }

    protected override void Start()
    {
        if (_skinsConfig is null)
        {
            _log.Error($"{LogTag} EmployeesSkinsConfig not found");
            return;
        }

        // Male skins come first, so the viewer opens on a male skin if there is one. When the
        // config lists no player skins of either gender, all configured skins are offered.
        _allSkinIds.AddRange(_skinsConfig.GetPlayerSkinIds(EmployeeGender.Male));
        _allSkinIds.AddRange(_skinsConfig.GetPlayerSkinIds(EmployeeGender.Female));
        if (_allSkinIds.Count == 0 && _skinsConfig.Skins is { } skins)
            _allSkinIds.AddRange(skins.Keys);
        _currentSkinId = _allSkinIds.Count > 0 ? _allSkinIds[0] : null;
        var wears = WearIdsForCurrentGender();
        _currentWearId = wears.Count > 0 ? wears[0] : null;

        // Has to exist before BuildSlots, whose captions are placed on it. Its sorting order of
        // -10 is below the button canvas at 0, and its raycaster is turned off so that captions
        // take no clicks.
        _labelCanvas = UiObjects.SetUpCanvas(SceneObject.CreateChild("WorldLabels"), sortingOrder: -10);
        _labelCanvas.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        BuildSlots();
        FitCamera();
        // Needs the slots from BuildSlots, which start without a character.
        RefreshEmployees();
        BuildButtons();
        // Comes after BuildButtons, which creates the label with no text.
        RefreshLookLabel();
    }

    private void BuildSlots()
    {
        for (var i = 0; i < Columns.Count; i++)
        {
            var (animation, displayName) = Columns[i];
            // Centres the eight columns on x 0: index 0 lands at -28 and index 7 at 28. The 3.5 is
            // half of 8 - 1, so a change in the number of columns needs a new value here and in
            // FitCamera.
            var x = (i - 3.5f) * _columnSpacing;
            var sitting = IsSitting(animation);
            // With no front clip, the front row gets a caption saying so ("нет клипа" means "no
            // clip") and no slot, which keeps the columns aligned. The back slot below is added in
            // either case.
            if (IsBackOnly(animation))
                AddWorldLabel(displayName + " (front)\nнет клипа", new Vector2(x, _frontRowY + _labelRelativeY * _containerScale));
            else
                AddSlot(sitting ? _sittingFront : _standingFront, animation, displayName, "front", x, _frontRowY);
            AddSlot(sitting ? _sittingBack : _standingBack, animation, displayName, "back", x, _backRowY);
        }
    }

    private void AddSlot(AnimationTestContainerTemplate template, EmployeeAnimation animation, string displayName, string side, float x, float y)
    {
        var name = $"{template.Name} [{animation}]";
        // Mirrored left to right, as the studio's slots are.
        var container = template.Instantiate(SceneObject, name, new Vector3(x, y, 0f), new Vector3(-_containerScale, _containerScale, 1f));
        // The slot is registered empty; RefreshEmployees creates its character.
        _slots.Add(new AnimationSlot(container, animation));
        AddWorldLabel($"{displayName} ({side})", new Vector2(x, y + _labelRelativeY * _containerScale));
    }

    private void AddWorldLabel(string text, Vector2 point)
    {
        // Start sets the canvas before it calls BuildSlots, the only route to this method.
        var canvas = _labelCanvas!;
        var rect = UiObjects.CreateChild(canvas.SceneObject, "Label " + text);
        var label = rect.SceneObject.AddComponent(new TextLabel
        {
            Text = text,
            Color = White,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Top,
            WordWrap = false,
            RaycastTarget = false,
        });

        // Font size 64 at a character size of 0.011 × the slot's scale, twelve points to a world unit: 0.59 units,
        // so the longest names of neighbouring columns keep apart.
        var worldFontSize = 64f * _containerScale * 0.011f / 12f;
        _worldLabels.Add(rect.SceneObject.AddComponent(new WorldLabel(_camera, canvas, rect, label, point, worldFontSize, _columnSpacing)));
    }

    private void FitCamera()
    {
        // A window with no area, such as one of height 0, is taken as 16:9, which avoids a
        // division by zero.
        var aspect = _window is { Width: > 0, Height: > 0 } ? (float)_window.Width / _window.Height : 16f / 9f;
        // Eight columns of 8 units need 32 units on each side of the centre: 28 to the outermost
        // column and half a spacing beyond it. Divided by the aspect this gives the half height,
        // 18 at 16:9 and 25.6 at 5:4. Max only ever widens the view the camera already had.
        _camera.OrthographicSize = MathF.Max(_camera.OrthographicSize, _columnSpacing * (8f * 0.5f) / aspect);
    }

    private void BuildButtons()
    {
        // The buttons are 200 wide and 220 apart, which leaves gaps of 20. They are centred at
        // height 60 and reach up to 95; the look label, centred at 125 and 40 high, begins at 105.
        var canvas = UiObjects.SetUpCanvas(SceneObject.CreateChild(CanvasName), sortingOrder: 0);
        (string Label, float X, Action OnClick)[] buttons =
        [
            (PreviousSkinLabel, -330f, () => SelectSkin(-1)),
            (NextSkinLabel, -110f, () => SelectSkin(1)),
            (PreviousWearLabel, 110f, () => SelectWear(-1)),
            (NextWearLabel, 330f, () => SelectWear(1)),
        ];
        foreach (var (text, x, onClick) in buttons)
        {
            var rect = BottomCentre(canvas, "Button " + text, new Vector2(x, 60f), new Vector2(200f, 70f));
            var image = rect.SceneObject.AddComponent(new Image { Color = ButtonColor });
            var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = image, Colors = new SelectableColors(ButtonColor, ButtonHighlight, ButtonPressed, ButtonColor) });
            // The loop gives each pass its own onClick, so every button keeps its own action.
            button.OnClick.Subscribe(_ => onClick());
            var labelRect = UiObjects.CreateChild(rect.SceneObject, "Text");
            labelRect.StretchToParent();
            labelRect.SceneObject.AddComponent(new TextLabel
            {
                Text = text,
                FontSize = 30f,
                Color = White,
                HorizontalAlignment = HorizontalTextAlignment.Center,
                VerticalAlignment = VerticalTextAlignment.Middle,
                RaycastTarget = false,
            });
            _buttons.Add(button);
        }

        var look = BottomCentre(canvas, "LookLabel", new Vector2(0f, 125f), new Vector2(1200f, 40f));
        _lookLabel = look.SceneObject.AddComponent(new TextLabel
        {
            FontSize = 26f,
            Color = White,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RaycastTarget = false,
        });
    }

    private static RectTransform BottomCentre(Canvas canvas, string name, Vector2 position, Vector2 size)
    {
        var rect = UiObjects.CreateChild(canvas.SceneObject, name, size);
        // Both anchors sit at the middle of the bottom edge and the pivot is the centre, so
        // position is the offset from that point to the middle of the element, whatever the canvas
        // size.
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        return rect;
    }

    private void RefreshLookLabel()
    {
        // SelectWear is public and can get here before Start has built the label. A null id prints
        // as nothing.
        if (_lookLabel is not null)
            _lookLabel.Text = "Скин: " + _currentSkinId + "      Одежда: " + _currentWearId;
    }

    private EmployeeSkinLayersConfig? CurrentLook()
    {
        if (_currentSkinId is null)
            return null;
        // An id the config does not know is logged and gives a null look, so a bad entry does not
        // throw out of a button click. RefreshEmployees, the only caller, has already ruled out a
        // null config.
        try
        {
            return _skinsConfig!.GetVariableSkinLayersConfig(new EmployeeSkinVariableConfig { SkinId = _currentSkinId, WearId = _currentWearId });
        }
        catch (KeyNotFoundException e)
        {
            _log.Error($"{LogTag} {e.Message}");
            return null;
        }
    }

    private static int Step(List<string> ids, string? current, int step)
    {
        // A null or unknown id counts as position 0, so +1 leads to the second id and -1 to the
        // last.
        var index = current is null ? -1 : ids.IndexOf(current);
        var next = index < 0 ? step : index + step;
        // The remainder of a negative number is negative in C#, hence the added count. With 3 ids,
        // -1 from index 0 gives -1, then 2, and +1 from index 2 gives 3, then 0. The list must not
        // be empty; both callers check that.
        return ((next % ids.Count) + ids.Count) % ids.Count;
    }
}
