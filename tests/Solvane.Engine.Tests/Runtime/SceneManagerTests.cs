/*
 * Follows scenes through registration, loading, running and unloading. RegisterScene stores a
 * build delegate under a name, and LoadAdditive runs it, then the load hooks, then wakes the
 * components it added. Builds, hooks and recorders write to the shared _events list, so one
 * comparison proves their order. The test framework makes a new instance for each test, so neither
 * the list nor the harness carries over.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class SceneManagerTests
{
    private readonly LoopHarness _harness = new();
    private readonly List<string> _events = [];

    [Fact]
    public void Loading_builds_the_scene_at_once_and_wakes_its_components_after_the_build_and_the_hooks()
    {
        _harness.Scenes.RegisterScene("Menu", scene =>
        {
            scene.CreateObject("first").AddComponent(new Recorder(_events, "first"));
            // Stands ahead of "first:Awake" in the result, although the component was added before
            // it, because adding during a build does not wake.
            _events.Add("built first");
            scene.CreateObject("second").AddComponent(new Recorder(_events, "second"));
        });
        // Runs between build and waking, so a hook can still alter the scene's objects before any
        // Awake.
        _harness.Scenes.AddLoadHook(scene => _events.Add($"hook {scene.Name}"));

        var loaded = _harness.Scenes.LoadAdditive("Menu");

        Assert.Equal(
            ["built first", "hook Menu", "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable"],
            _events);
        Assert.Equal(["first", "second"], loaded.RootObjects.Select(o => o.Name));
        Assert.Same(loaded, _harness.Scenes.GetScene("Menu"));
    }

    [Fact]
    public void An_object_switched_off_during_the_build_never_wakes()
    {
        _harness.Scenes.RegisterScene("Menu", scene =>
        {
            var hidden = scene.CreateObject("hidden");
            hidden.AddComponent(new Recorder(_events, "hidden"));
            scene.CreateObject("shown").AddComponent(new Recorder(_events, "shown"));
            // Comes after the component was added and still prevents its Awake, because active
            // state is looked at when the build has ended.
            hidden.SetActive(false);
        });

        _harness.Scenes.LoadAdditive("Menu");

        Assert.Equal(["shown:Awake", "shown:OnEnable"], _events);
    }

    [Fact]
    public void Several_scenes_run_side_by_side_and_unloading_one_leaves_the_other()
    {
        _harness.Scenes.RegisterScene("Game", s => s.CreateObject("g").AddComponent(new Recorder(_events, "game")));
        _harness.Scenes.RegisterScene("Overlay", s => s.CreateObject("o").AddComponent(new Recorder(_events, "overlay")));
        _harness.Scenes.LoadAdditive("Game");
        _harness.Scenes.LoadAdditive("Overlay");
        // A zero delta adds no time for a fixed step, so FixedUpdate stays out of the exact list
        // below. This first frame also gets Start out of the way.
        _harness.RunFrames(1, 0f);
        Assert.Contains("game:Update", _events);
        Assert.Contains("overlay:Update", _events);

        _harness.Scenes.Unload("Game");
        // Clearing after Unload drops what the teardown recorded, so the next list holds only what
        // the second frame calls.
        _events.Clear();
        _harness.RunFrames(1, 0f);

        Assert.Equal(["overlay:Update", "overlay:LateUpdate"], _events);
        Assert.False(_harness.Scenes.IsLoaded("Game"));
        Assert.True(_harness.Scenes.IsLoaded("Overlay"));
        Assert.Null(_harness.Scenes.GetScene("Game"));
        // Unloading a scene that is no longer loaded returns false and does not throw.
        Assert.False(_harness.Scenes.Unload("Game"));
    }

    [Fact]
    public void A_scene_can_be_loaded_again_after_it_was_unloaded()
    {
        var builds = 0;
        _harness.Scenes.RegisterScene("Level", s =>
        {
            builds++;
            s.CreateObject("o");
        });

        var first = _harness.Scenes.LoadAdditive("Level");
        // Unload frees the name for loading but keeps its registration, so the next load runs the
        // same delegate again and makes a new Scene.
        _harness.Scenes.Unload("Level");
        var second = _harness.Scenes.LoadAdditive("Level");

        Assert.Equal(2, builds);
        Assert.NotSame(first, second);
        Assert.Single(second.RootObjects);
        // The old Scene stays unusable even though a scene of the same name is loaded, so callers
        // must not hold on to it across an unload.
        Assert.Throws<InvalidOperationException>(() => first.CreateObject("late"));
    }

    [Fact]
    public void Loading_an_unregistered_scene_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _harness.Scenes.LoadAdditive("Nowhere"));

        // The message carries the requested name, so a mistyped scene name can be spotted from the
        // error alone.
        Assert.Contains("'Nowhere'", error.Message);
    }

    [Fact]
    public void Registering_a_name_twice_or_loading_a_loaded_scene_is_refused()
    {
        _harness.Scenes.RegisterScene("Menu", _ => { });
        _harness.Scenes.LoadAdditive("Menu");

        // "Menu" is registered and loaded by now. Registering does not replace the earlier build,
        // and loading does not return the running scene or make a second one.
        Assert.Throws<InvalidOperationException>(() => _harness.Scenes.RegisterScene("Menu", _ => { }));
        Assert.Throws<InvalidOperationException>(() => _harness.Scenes.LoadAdditive("Menu"));
    }

    [Fact]
    public void A_build_that_fails_leaves_no_scene_and_wakes_nothing()
    {
        _harness.Scenes.RegisterScene("Broken", s =>
        {
            // Added before the throw so that there is a component which could wake by mistake.
            s.CreateObject("o").AddComponent(new Recorder(_events, "c"));
            throw new InvalidOperationException("missing asset");
        });

        var error = Assert.Throws<InvalidOperationException>(() => _harness.Scenes.LoadAdditive("Broken"));
        // Gives a leftover component the chance to wake or update late. The event list must still
        // be empty after this frame.
        _harness.RunFrames(1);

        Assert.Contains("'Broken'", error.Message);
        // The load error repeats the build's own message beside the scene name, so both what
        // failed and where can be read from it.
        Assert.Contains("missing asset", error.Message);
        Assert.False(_harness.Scenes.IsLoaded("Broken"));
        Assert.Empty(_events);
    }
}
