/*
 * Checks the life cycle of scene components by running loop frames by hand and comparing the
 * callbacks that fired. A Recorder, or one of the small component classes at the end, appends
 * "name:Callback" to a shared event list, and a test compares that list with the expected order.
 * xUnit builds a new instance of the class for each test, so the harness and the list start fresh.
 * Frames run with a delta of 0 make no fixed step due, which keeps FixedUpdate out of the expected
 * lists, while a delta of 0.02 makes exactly one due.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class ComponentTests
{
    private readonly LoopHarness _harness = new();
    private readonly List<string> _events = [];

    [Fact]
    public void A_component_on_a_live_object_wakes_at_once_and_starts_before_its_first_update()
    {
        var scene = _harness.LoadScene();
        var obj = scene.CreateObject("o");

        var recorder = obj.AddComponent(new Recorder(_events, "c"));
        Assert.Equal(["c:Awake", "c:OnEnable"], _events);
        Assert.True(recorder.IsActiveAndEnabled);

        // Both frames have a fixed step due, yet only the second delivers FixedUpdate. In frame 1
        // the fixed phase comes before the component's Start, and a component gets no FixedUpdate
        // until it has started.
        _harness.RunFrames(2, 0.02f);

        Assert.Equal(
            [
                "c:Awake", "c:OnEnable",
                "c:Start", "c:Update", "c:LateUpdate",
                "c:FixedUpdate", "c:Update", "c:LateUpdate",
            ],
            _events);
    }

    [Fact]
    public void A_component_on_an_inactive_object_waits_for_activation_to_wake()
    {
        var obj = _harness.LoadScene().CreateObject("o");
        // The object must be inactive before the component is added, because adding to a live
        // object wakes the component inside AddComponent.
        obj.SetActive(false);
        obj.AddComponent(new Recorder(_events, "c"));
        _harness.RunFrames(2);
        Assert.Empty(_events);

        obj.SetActive(true);
        _harness.RunFrames(1, 0f);

        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate"], _events);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_reactivating_enables_them_without_waking_again()
    {
        var scene = _harness.LoadScene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        parent.AddComponent(new Recorder(_events, "p"));
        child.AddComponent(new Recorder(_events, "k"));
        _harness.RunFrames(1, 0f);
        // Drops the Awake, OnEnable, Start and first update entries, so a second Awake or Start
        // after reactivation would show up as an extra event.
        _events.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own flag and stays true. Only ActiveInHierarchy takes the
        // parent into account, which is why the child comes back without a SetActive call of its
        // own.
        Assert.True(child.ActiveSelf);
        _harness.RunFrames(1, 0f);
        parent.SetActive(true);
        _harness.RunFrames(1, 0f);

        Assert.Equal(
            [
                "p:OnDisable", "k:OnDisable",
                "p:OnEnable", "k:OnEnable",
                "p:Update", "k:Update", "p:LateUpdate", "k:LateUpdate",
            ],
            _events);
    }

    [Fact]
    public void A_disabled_component_wakes_with_its_object_but_gets_no_other_callbacks_until_enabled()
    {
        var obj = _harness.LoadScene().CreateObject("o");
        // Enabled is cleared before attaching, since OnEnable would otherwise fire within
        // AddComponent. Awake depends on the object being active and not on this flag, so it still
        // arrives.
        var recorder = new Recorder(_events, "c") { Enabled = false };
        obj.AddComponent(recorder);
        _harness.RunFrames(1, 0f);
        Assert.Equal(["c:Awake"], _events);

        recorder.Enabled = true;
        _harness.RunFrames(1, 0f);
        recorder.Enabled = false;
        _harness.RunFrames(1, 0f);

        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable"], _events);
    }

    [Fact]
    public void Objects_outside_a_loaded_scene_stay_quiet_until_they_join_one()
    {
        var detached = new SceneObject("loose");
        detached.AddComponent(new Recorder(_events, "c"));
        _harness.RunFrames(1);
        Assert.Empty(_events);

        // Joining a loaded scene through a parent wakes the component inside SetParent. No frame
        // runs between this call and the assertion.
        detached.SetParent(_harness.LoadScene().CreateObject("root"));

        Assert.Equal(["c:Awake", "c:OnEnable"], _events);
    }

    [Fact]
    public void Destroy_during_update_is_deferred_to_the_end_of_the_frame_and_safe_for_the_rest_of_the_walk()
    {
        var scene = _harness.LoadScene();
        var victim = scene.CreateObject("victim");
        var victimChild = scene.CreateObject("child", victim);
        // The killer's component is added before the victim's, so its Update comes first in the
        // walk. The victim and its child are then still waiting for their own Update when they are
        // destroyed.
        var killer = scene.CreateObject("killer").AddComponent(new Recorder(_events, "killer"));
        victim.AddComponent(new Recorder(_events, "victim"));
        victimChild.AddComponent(new Recorder(_events, "child"));
        _harness.RunFrames(1, 0f);
        _events.Clear();
        var stillThereDuringLateUpdate = false;
        // Looks the victim up after the Update phase of the frame that destroys it. Finding it
        // there shows that removal from the scene waits, although OnDisable has already been
        // delivered.
        _harness.Loop.AddPhaseHandler(LoopPhase.LateUpdate, () => stillThereDuringLateUpdate = scene.Find("victim") is not null);
        // Destroy is called twice to show that a repeated request is harmless: OnDisable and
        // OnDestroy still appear once per component.
        killer.OnUpdate = () =>
        {
            victim.Destroy();
            victim.Destroy();
        };

        _harness.RunFrames(1, 0f);

        // OnDisable comes at once, inside the killer's Update, and takes the victim and child out
        // of the rest of the walk, so neither gets Update or LateUpdate. OnDestroy follows only
        // after the LateUpdate phase.
        Assert.Equal(
            [
                "killer:Update", "victim:OnDisable", "child:OnDisable",
                "killer:LateUpdate",
                "victim:OnDestroy", "child:OnDestroy",
            ],
            _events);
        Assert.True(stillThereDuringLateUpdate);
        Assert.Null(scene.Find("victim"));
        Assert.True(victim.IsDestroyed);
        Assert.True(victimChild.IsDestroyed);
        Assert.Empty(_harness.Exceptions);
    }

    [Fact]
    public void A_component_that_destroys_its_own_object_in_update_finishes_the_frame_quietly()
    {
        var obj = _harness.LoadScene().CreateObject("o");
        var recorder = obj.AddComponent(new Recorder(_events, "c"));
        recorder.OnUpdate = obj.Destroy;
        // The first frame holds the whole story: OnDisable inside Update, no LateUpdate, then
        // OnDestroy at its end. The other two frames prove that nothing more arrives.
        _harness.RunFrames(3, 0f);

        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:OnDisable", "c:OnDestroy"], _events);
    }

    [Fact]
    public void Structural_changes_made_during_update_are_safe_for_the_components_still_to_run()
    {
        var scene = _harness.LoadScene();
        var a = scene.CreateObject("a");
        var b = scene.CreateObject("b");
        var first = a.AddComponent(new Recorder(_events, "a"));
        b.AddComponent(new Recorder(_events, "b"));
        _harness.RunFrames(1, 0f);
        _events.Clear();
        // Makes three changes while b is still due in the same walk. Deactivating b cancels its
        // Update, moving it under a raises no callback, and the new component wakes at once but
        // gets no Start in this frame.
        first.OnUpdate = () =>
        {
            b.SetActive(false);
            b.SetParent(a);
            scene.CreateObject("late").AddComponent(new Recorder(_events, "late"));
        };

        _harness.RunFrames(1, 0f);

        Assert.Equal(["a:Update", "b:OnDisable", "late:Awake", "late:OnEnable", "a:LateUpdate"], _events);
        Assert.Empty(_harness.Exceptions);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_and_the_life_cycle_goes_on()
    {
        var obj = _harness.LoadScene().CreateObject("o");
        var recorder = new Recorder(_events, "c") { OnAwake = () => throw new InvalidOperationException("awake failed") };

        obj.AddComponent(recorder);
        _harness.RunFrames(1, 0f);

        Assert.Contains("c:OnEnable", _events);
        Assert.Contains("c:Update", _events);
        // Exactly one entry means that only Awake failed. The component stays in the life cycle,
        // and OnEnable and Update reach it as usual.
        var entry = Assert.Single(_harness.Exceptions);
        Assert.Contains("Awake of Recorder on 'o'", entry.Message);
    }

    [Fact]
    public void A_component_enabled_during_late_update_starts_in_the_next_frame_before_anything_else_reaches_it()
    {
        var obj = _harness.LoadScene().CreateObject("o");
        var adder = _harness.Loop.AddPhaseHandler(LoopPhase.LateUpdate, () => obj.AddComponent(new Recorder(_events, "c")));
        _harness.RunFrames(1, 0f);
        // Without this the handler would add another component in the second frame and put its
        // Awake and OnEnable into the list.
        adder.Dispose();

        // A fixed step is due in this frame, but the component has not started when the fixed
        // phase runs, so Start is its first callback and FixedUpdate is absent.
        _harness.RunFrames(1, 0.02f);

        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate"], _events);
    }

    [Fact]
    public void A_component_belongs_to_one_object()
    {
        var scene = _harness.LoadScene();
        var recorder = scene.CreateObject("a").AddComponent<Recorder>();

        Assert.Throws<InvalidOperationException>(() => scene.CreateObject("b").AddComponent(recorder));
        // A component that was never attached has no object to return, so reading the property
        // throws instead of giving null.
        Assert.Throws<InvalidOperationException>(() => new Recorder().SceneObject);
    }

    [Fact]
    public void Unloading_a_scene_disables_and_destroys_its_components()
    {
        var scene = _harness.LoadScene();
        scene.CreateObject("o").AddComponent(new Recorder(_events, "c"));
        _events.Clear();

        Assert.True(_harness.Scenes.Unload("Test"));
        // The check comes after a further frame, so it also proves that an unloaded component gets
        // no Start or Update. It never started, because no frame ran before the unload.
        _harness.RunFrames(1);

        Assert.Equal(["c:OnDisable", "c:OnDestroy"], _events);
        Assert.False(scene.IsLoaded);
    }

    [Fact]
    public void Components_with_some_callbacks_get_just_those_in_the_order_they_were_switched_on_among_full_ones()
    {
        var scene = _harness.LoadScene();
        var obj = scene.CreateObject("o");
        obj.AddComponent(new LateOnly(_events, "late"));
        obj.AddComponent(new Quiet());
        obj.AddComponent(new Recorder(_events, "full"));
        var fixedOnly = new FixedOnly(_events, "fixed");
        // Switched on during another's Start: it still starts in this frame's update, so the next fixed step reaches it.
        obj.AddComponent(new StartOnly(_events, "start") { OnStart = () => obj.AddComponent(fixedOnly) });
        obj.AddComponent(new InheritedUpdate(_events, "inherited"));
        // Only the full Recorder logs Awake and OnEnable among these components. Removing them
        // leaves just the callbacks driven by the loop.
        _events.RemoveAll(e => e.EndsWith(":Awake", StringComparison.Ordinal) || e.EndsWith(":OnEnable", StringComparison.Ordinal));

        _harness.RunFrames(2, 0.02f);

        // Within a phase the order is that of switching on, so late precedes full in LateUpdate.
        // The component added during start:Start gets its own Start after the updates of frame 1
        // and therefore takes part in the fixed step of frame 2.
        Assert.Equal(
            [
                "full:Start", "start:Start", "full:Update", "inherited:Update", "fixed:Start",
                "late:LateUpdate", "full:LateUpdate",
                "full:FixedUpdate", "fixed:FixedUpdate",
                "full:Update", "inherited:Update",
                "late:LateUpdate", "full:LateUpdate",
            ],
            _events);
        Assert.Empty(_harness.Exceptions);
    }

    /// <summary>
    /// Overrides a callback the loop does not call per frame and records nothing, so it must leave
    /// no trace in the order of the others.
    /// </summary>
    private sealed class Quiet : Component
    {
        protected internal override void OnEnable()
        {
        }
    }

    private sealed class LateOnly(List<string> events, string name) : Component
    {
        protected internal override void LateUpdate() => events.Add($"{name}:LateUpdate");
    }

    private sealed class FixedOnly(List<string> events, string name) : Component
    {
        protected internal override void Start() => events.Add($"{name}:Start");

        protected internal override void FixedUpdate() => events.Add($"{name}:FixedUpdate");
    }

    private sealed class StartOnly(List<string> events, string name) : Component
    {
        public Action? OnStart { get; init; }

        protected internal override void Start()
        {
            events.Add($"{name}:Start");
            OnStart?.Invoke();
        }
    }

    private class UpdateBase(List<string> events, string name) : Component
    {
        protected internal override void Update() => events.Add($"{name}:Update");
    }

    /// <summary>
    /// Has no override of its own. Its Update comes from the base class, so the test fails if only
    /// callbacks declared directly on the concrete type are noticed.
    /// </summary>
    private sealed class InheritedUpdate(List<string> events, string name) : UpdateBase(events, name)
    {
    }
}
