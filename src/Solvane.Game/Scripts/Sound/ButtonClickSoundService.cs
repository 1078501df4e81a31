/*
 * Finds buttons and puts a ButtonSoundCatcher on each one that has none. Tick runs DeepScan over
 * the loaded scenes when its interval has passed, then FastScan over the UI system's selectables
 * on every call. The two share _processedButtons, which lets the fast scan pass over buttons
 * already seen, and both end in Attach.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Sound;

/// <summary>
/// Gives every button its click sound without any screen asking: a cheap scan of the enabled selectables each frame
/// catches new buttons, and a full search of the scenes a few times a second catches the rest.
/// </summary>
public sealed class ButtonClickSoundService : ITickable
{
    public const float DeepScanInterval = 0.25f;

    private readonly SfxService _sfxService;
    private readonly UiSystem _ui;
    private readonly SceneManager _scenes;
    private readonly EngineTime _time;
    private readonly HashSet<Button> _processedButtons = new(ReferenceEqualityComparer.Instance);
    private readonly List<Button> _found = [];
    private Selectable[] _buffer = new Selectable[64];
    private double _nextDeepScanTime;

    public ButtonClickSoundService(SfxService sfxService, UiSystem ui, SceneManager scenes, EngineTime time)
    {
        _sfxService = sfxService;
        _ui = ui;
        _scenes = scenes;
        _time = time;
    }

    public void Tick()
    {
        var now = _time.RealTimeSinceStartup;
        if (now >= _nextDeepScanTime)
        {
            // Counted from now, so a long frame leads to one deep scan and not several to catch
            // up.
            _nextDeepScanTime = now + DeepScanInterval;
            DeepScan();
        }

        FastScan();
    }

    private void DeepScan()
    {
        // Starting afresh lets go of buttons that are gone, which the set would otherwise keep in
        // memory.
        _processedButtons.Clear();
        foreach (var scene in _scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (!root.ActiveInHierarchy)
                    continue;
                root.GetComponentsInChildren(_found);
                foreach (var button in _found)
                {
                    _processedButtons.Add(button);
                    Attach(button);
                }
            }
        }

        _found.Clear();
    }

    private void FastScan()
    {
        var count = _ui.SelectableCount;
        // Grows to a power of two, so 65 selectables give 128 places and a few more need no new
        // array.
        if (_buffer.Length < count)
            _buffer = new Selectable[(int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count)];
        var filled = _ui.GetSelectables(_buffer);
        for (var i = 0; i < filled; i++)
        {
            if (_buffer[i] is Button button && _processedButtons.Add(button))
                Attach(button);
            // Emptied so the buffer does not hold on to a button after it is destroyed.
            _buffer[i] = null!;
        }
    }

    private void Attach(Button button)
    {
        // Each deep scan meets the same buttons again; without this check they would gain another
        // catcher and sound more than once per click.
        if (button.SceneObject.GetComponent<ButtonSoundCatcher>() is not null)
            return;
        button.SceneObject.AddComponent(new ButtonSoundCatcher()).Init(_sfxService, button);
    }
}
