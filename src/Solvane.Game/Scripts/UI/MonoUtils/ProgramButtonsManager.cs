using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// A list of program buttons from a pool: every show releases the buttons in use and takes one per program, in
/// order; the chosen one is outlined and brought into view.
/// </summary>
public abstract class ProgramButtonsManager<TButton, TParams> : Component
    where TButton : Component, IProgramButton<TParams>
{
    public const float CenteringDuration = 0.25f;

    private readonly List<TButton> _currentButtons = [];
    private ObjectPool<TButton>? _pool;

    /// <summary>Makes one button under the given parent.</summary>
    public required Func<SceneObject, TButton> ButtonTemplate { get; init; }

    public required SceneObject Root { get; init; }

    public UIScrollRectCentering? ScrollCentering { get; init; }

    public IReadOnlyList<TButton> CurrentButtons => _currentButtons;

    /// <summary>Buttons made so far; a show reuses returned ones before it makes more.</summary>
    public int CreatedCount => Pool.CountAll;

    private ObjectPool<TButton> Pool => _pool ??= new ObjectPool<TButton>(
        () => ButtonTemplate(Root),
        onGet: button =>
        {
            button.SceneObject.SetActive(true);
            button.SceneObject.SetSiblingIndex(int.MaxValue);
            _currentButtons.Add(button);
        },
        onRelease: button =>
        {
            button.SceneObject.SetActive(false);
            _currentButtons.Remove(button);
        },
        onDestroy: button => button.SceneObject.Destroy(),
        collectionCheck: true,
        defaultCapacity: ObjectPool<TButton>.DefaultCapacity,
        maxSize: ObjectPool<TButton>.DefaultMaxSize);

    public void Show(IReadOnlyList<TParams> programs)
    {
        ArgumentNullException.ThrowIfNull(programs);
        foreach (var button in _currentButtons.ToList())
            Pool.Release(button);
        foreach (var program in programs)
            Pool.Get().SetData(program);
    }

    public void SetSelected(string? id)
    {
        for (var i = 0; i < _currentButtons.Count; i++)
        {
            var selected = _currentButtons[i].Id == id;
            _currentButtons[i].SelectableBackplate.SetEnabled(selected);
            if (selected)
                ScrollCentering?.CenterOnIndex(i, CenteringDuration);
        }
    }
}
