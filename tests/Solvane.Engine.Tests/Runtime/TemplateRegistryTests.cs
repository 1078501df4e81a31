/*
 * Checks how the template registry builds object trees under a parent, and in what order building,
 * hooks and waking happen. The constructor registers a button template whose Recorder components
 * and build function write to the shared _events list. Tests instantiate it in a loaded scene and
 * compare the list, so a change in order fails as surely as a missing call. Other templates are
 * registered where a test needs a failing or a nested build.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class TemplateRegistryTests
{
    private const string ButtonPath = "Ui/Button";

    private readonly LoopHarness _harness = new();
    private readonly TemplateRegistry _templates = new();
    private readonly List<string> _events = [];

    public TemplateRegistryTests()
    {
        // "built" is logged after both components have been added, so an Awake entry ahead of it
        // would mean that components woke during the build.
        _templates.Register(ButtonPath, parent =>
        {
            var root = parent.CreateChild("Button");
            root.AddComponent(new Recorder(_events, "button"));
            root.CreateChild("Label").AddComponent(new Recorder(_events, "label"));
            _events.Add("built");
            return root;
        });
    }

    [Fact]
    public void Instantiating_builds_under_the_parent_and_runs_the_hooks_before_anything_wakes()
    {
        var parent = _harness.LoadScene().CreateObject("Canvas");
        _templates.AddInstantiateHook(root => _events.Add($"hook {root.Path}"));

        var button = _templates.Instantiate(ButtonPath, parent);

        Assert.Same(parent, button.Parent);
        Assert.Equal("Canvas/Button/Label", button.Find("Label")!.Path);
        // The hook already sees the full path, so the root is attached by then, but nothing has
        // woken. Waking then goes from parent to child, with Awake and OnEnable finished on one
        // object before the next begins.
        Assert.Equal(
            ["built", "hook Canvas/Button", "button:Awake", "button:OnEnable", "label:Awake", "label:OnEnable"],
            _events);
    }

    [Fact]
    public void Each_instance_is_a_new_tree()
    {
        var parent = _harness.LoadScene().CreateObject("Canvas");

        var first = _templates.Instantiate(ButtonPath, parent);
        var second = _templates.Instantiate(ButtonPath, parent);

        Assert.NotSame(first, second);
        Assert.Equal(2, parent.Children.Count);
        Assert.True(_templates.Contains(ButtonPath));
        Assert.False(_templates.Contains("Ui/Missing"));
    }

    [Fact]
    public void An_unknown_path_is_named_in_the_error()
    {
        var parent = _harness.LoadScene().CreateObject("Canvas");

        var error = Assert.Throws<InvalidOperationException>(() => _templates.Instantiate("Ui/Missing", parent));

        Assert.Contains("'Ui/Missing'", error.Message);
    }

    [Fact]
    public void Registering_a_path_twice_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _templates.Register(ButtonPath, p => p.CreateChild("x")));

        Assert.Contains(ButtonPath, error.Message);
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("returns-a-stranger")]
    public void A_failed_build_leaves_nothing_under_the_parent_and_wakes_nothing(string failure)
    {
        var parent = _harness.LoadScene().CreateObject("Canvas");
        // Both failures come after a child was created under the real parent, so there is
        // something to clean up. One throws; the other returns an object that was never placed
        // under the parent.
        _templates.Register("Ui/Broken", p =>
        {
            p.CreateChild("Half").AddComponent(new Recorder(_events, "half"));
            return failure == "throws" ? throw new InvalidOperationException("no sprite") : new SceneObject("stranger");
        });

        var error = Assert.Throws<InvalidOperationException>(() => _templates.Instantiate("Ui/Broken", parent));

        // The thrown message is only "no sprite", so the path in the error must be added by the
        // registry. The empty log shows that the half-built child never woke.
        Assert.Contains("'Ui/Broken'", error.Message);
        Assert.Empty(parent.Children);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_template_instantiated_while_another_is_built_wakes_after_the_outer_hooks()
    {
        var parent = _harness.LoadScene().CreateObject("Canvas");
        // The inner Instantiate call runs inside the outer build. Its build and hook happen at
        // once, but waking the button is held back until the dialog's hook has run; otherwise that
        // hook would meet objects already awake.
        _templates.Register("Ui/Dialog", p =>
        {
            var dialog = p.CreateChild("Dialog");
            _templates.Instantiate(ButtonPath, dialog);
            return dialog;
        });
        _templates.AddInstantiateHook(root => _events.Add($"hook {root.Name}"));

        _templates.Instantiate("Ui/Dialog", parent);

        Assert.Equal(
            ["built", "hook Button", "hook Dialog", "button:Awake", "button:OnEnable", "label:Awake", "label:OnEnable"],
            _events);
    }
}
