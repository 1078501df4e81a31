/*
 * Checks that a template whose root carries a TemplateContext gets a container of its own when
 * ProjectContext instantiates it, and that other templates are built without one. The tests
 * register factory delegates in the shared registry, start a project that has that registry bound,
 * and instantiate under an object of a harness scene. Recorder components and PanelService write
 * to the same event list, which makes the order of container and component callbacks comparable.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tests.Runtime;

namespace Solvane.Engine.Tests.Container;

public sealed class TemplateContextTests
{
    private const string PanelPath = "Ui/Panel";

    private readonly LoopHarness _harness = new();
    private readonly TemplateRegistry _templates = new();
    private readonly List<string> _events = [];

    [Fact]
    public void The_templates_own_container_is_running_and_initialized_before_its_components_wake_and_ends_with_the_root()
    {
        _templates.Register(PanelPath, parent =>
        {
            var root = parent.CreateChild("Panel");
            root.AddComponent(new Recorder(_events, "panel"));
            root.CreateChild("Inner").AddComponent(new Recorder(_events, "inner"));
            // The context is added after both recorders, yet its service must initialize before
            // they wake, so the order of adding components must not decide this. The event list is
            // handed over as an argument because the container has no binding for it.
            root.AddComponent(new TemplateContext(new ActionInstaller(c => c.BindInterfacesAndSelfTo<PanelService>().AsSingle().WithArguments(_events))));
            return root;
        });
        using var project = StartProject();
        var parent = _harness.LoadScene().CreateObject("Screens");

        var panel = project.InstantiateTemplate(PanelPath, parent);

        var context = panel.GetComponent<TemplateContext>()!.Context!;
        var service = context.Resolve<PanelService>();
        Assert.Same(panel, service.Root.SceneObject);
        Assert.Equal(["init Panel", "panel:Awake", "panel:OnEnable", "inner:Awake", "inner:OnEnable"], _events);
        Assert.Equal(project, context.Parent);

        panel.Destroy();
        // The end of the container is checked only after one more frame, so the test does not
        // require it to happen inside Destroy itself.
        _harness.RunFrames(1);

        Assert.Contains("dispose Panel", _events);
        Assert.False(context.IsRunning);
    }

    [Fact]
    public void A_template_without_the_component_is_instantiated_plainly_and_a_failing_container_leaves_nothing_behind()
    {
        _templates.Register("Ui/Plain", parent => parent.CreateChild("Plain"));
        _templates.Register("Ui/Broken", parent =>
        {
            var root = parent.CreateChild("Broken");
            // NonLazy makes the container create NeedsMissing while it starts, and the unbound
            // Missing makes that fail during instantiation.
            root.AddComponent(new TemplateContext(new ActionInstaller(c => c.Bind<NeedsMissing>().AsSingle().NonLazy())));
            return root;
        });
        using var project = StartProject();
        var parent = _harness.LoadScene().CreateObject("Screens");

        var plain = project.InstantiateTemplate("Ui/Plain", parent);
        var error = Assert.Throws<InvalidOperationException>(() => project.InstantiateTemplate("Ui/Broken", parent));

        Assert.Null(plain.GetComponent<TemplateContext>());
        Assert.Contains("Ui/Broken", error.Message);
        // CreateChild had already attached the broken root to the parent, so the failed
        // instantiation has to take it off again.
        Assert.Equal([plain], parent.Children);
    }

    private ProjectContext StartProject()
    {
        var project = new ProjectContext([new ActionInstaller(c => c.BindInstance(_templates))], new FakeTickRegistry());
        project.Start();
        return project;
    }

    public sealed class PanelService(TemplateContext root, List<string> events) : IInitializable, IDisposable
    {
        public TemplateContext Root { get; } = root;

        public void Initialize() => events.Add($"init {Root.SceneObject.Name}");

        public void Dispose() => events.Add($"dispose {Root.SceneObject.Name}");
    }

    public sealed class Missing;

    public sealed class NeedsMissing(Missing missing)
    {
        public Missing Missing { get; } = missing;
    }
}
