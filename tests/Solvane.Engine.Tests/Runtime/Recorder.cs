/*
 * Turns lifecycle callbacks into an ordered list of strings that tests compare as a whole. Each
 * override passes through Record, which adds the entry and then runs the optional action for that
 * callback. Recorders given the same list interleave their entries, which shows the order across
 * objects.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

/// <summary>A component that writes "name:Callback" for each callback it gets, and can run a test's code in one.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Needed by AddComponent&lt;Recorder&gt;(), which supplies no arguments. Such a recorder gets
    /// a list of its own.
    /// </summary>
    public Recorder()
        : this([], "c")
    {
    }

    public Recorder(List<string> events, string name)
    {
        Events = events;
        Name = name;
    }

    public List<string> Events { get; }

    public string Name { get; }

    public Action? OnAwake { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnStart { get; set; }

    public Action? OnEnabled { get; set; }

    public Action? OnDestroyed { get; set; }

    protected internal override void Awake() => Record("Awake", OnAwake);

    protected internal override void OnEnable() => Record("OnEnable", OnEnabled);

    protected internal override void Start() => Record("Start", OnStart);

    protected internal override void Update() => Record("Update", OnUpdate);

    protected internal override void LateUpdate() => Record("LateUpdate", null);

    protected internal override void FixedUpdate() => Record("FixedUpdate", null);

    protected internal override void OnDisable() => Record("OnDisable", null);

    protected internal override void OnDestroy() => Record("OnDestroy", OnDestroyed);

    private void Record(string callback, Action? extra)
    {
        // Added before the action runs, so the entry stays if the action throws and comes ahead of
        // anything the action itself causes.
        Events.Add($"{Name}:{callback}");
        extra?.Invoke();
    }
}
