/*
 * Tests the life of project, scene and screen contexts: installing bindings, building eager
 * objects, initializing, ticking and disposing. Most tests call StartProject, which binds the
 * shared journal ahead of the test's own bindings, and then open children with CreateChild and
 * start them after their parent. Classes derived from Probe write their construction,
 * initialization and disposal into that journal, so the order of its lines is what many tests
 * compare. The fake registry shows which tick handlers are registered and runs a frame on request.
 * The remaining nested classes each have a constructor shaped for one resolution rule.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Container;

public sealed class ContextTests
{
    private readonly FakeTickRegistry _registry = new();
    private readonly Journal _journal = new();

    [Fact]
    public void EagerBindingsAreBuiltInBindingOrderBeforeAnyInitializeWhichAlsoFollowsBindingOrder()
    {
        using var project = StartProject(c =>
        {
            c.BindInterfacesAndSelfTo<Beta>().AsSingle();
            c.Bind<Plain>().AsSingle().NonLazy();
            c.Bind<Lazy>().AsSingle();
            c.BindInterfacesAndSelfTo<Alpha>().AsSingle().NonLazy();
            c.BindInterfacesTo<Gamma>().AsSingle();
        });

        // Beta and Gamma are built without NonLazy because they are bound as initializable. Lazy
        // is bound only as itself and leaves no line, and Plain has no init line because it is not
        // initializable. All the building comes before the first Initialize, so an Initialize can
        // rely on every eager object being there.
        Assert.Equal(
            ["new Beta", "new Plain", "new Alpha", "new Gamma", "init Beta", "init Alpha", "init Gamma"],
            _journal.Lines);
    }

    [Fact]
    public void InitializeNeedsTheInitializableBindingNotJustTheClass()
    {
        // Alpha implements IInitializable, but this binds it under its class alone. NonLazy gets
        // it built, yet the context does not find it among the initializables.
        using var project = StartProject(c => c.Bind<Alpha>().AsSingle().NonLazy());

        Assert.Equal(["new Alpha"], _journal.Lines);
    }

    [Fact]
    public void ChildContextInitializesOnlyItsOwnBindings()
    {
        using var project = StartProject(c => c.BindInterfacesAndSelfTo<Alpha>().AsSingle());
        using var scene = project.CreateChild("Level", [Installing(c => c.BindInterfacesAndSelfTo<Beta>().AsSingle())]);
        scene.Start();

        // Alpha has a single init line: starting the scene does not initialize again what it can
        // reach through its parent.
        Assert.Equal(["new Alpha", "init Alpha", "new Beta", "init Beta"], _journal.Lines);
        Assert.Same(project.Resolve<Alpha>(), scene.Resolve<Alpha>());
    }

    [Fact]
    public void ListsArriveInBindingOrderWithTheParentsBindingsFirst()
    {
        using var project = StartProject(c =>
        {
            c.Bind<IGameService, Gamma>().AsSingle();
            c.BindInterfacesTo<Alpha>().AsSingle();
        });
        using var scene = project.CreateChild("Level", [Installing(c =>
        {
            c.BindInterfacesAndSelfTo<Beta>().AsSingle();
            c.Bind<ServiceLists>().AsSingle();
        })]);
        scene.Start();

        var lists = scene.Resolve<ServiceLists>();
        // Gamma and Alpha come from the project and Beta from the scene. The project's own list,
        // checked last, stops at two because a parent does not see its children's bindings.
        string[] expected = ["Gamma", "Alpha", "Beta"];
        Assert.Equal(expected, lists.ReadOnly.Select(s => s.GetType().Name));
        Assert.Equal(expected, lists.Enumerable.Select(s => s.GetType().Name));
        Assert.Equal(expected, scene.ResolveAll<IGameService>().Select(s => s.GetType().Name));
        Assert.Equal(["Gamma", "Alpha"], project.ResolveAll<IGameService>().Select(s => s.GetType().Name));
    }

    [Fact]
    public void ScreenContextTicksWhileOpenAndStopsWhenItEnds()
    {
        using var project = StartProject(c => c.BindInterfacesAndSelfTo<Ticker>().AsSingle());
        using var scene = project.CreateChild("Studio", []);
        scene.Start();
        // Has no using because the test ends the screen itself between the two frames. A child of
        // a scene is a ScreenContext, whereas the project's child is reported as a scene.
        var screen = scene.CreateChild("Shop", [Installing(c => c.BindInterfacesAndSelfTo<Ticker>().AsSingle())]);
        Assert.IsType<ScreenContext>(screen);
        screen.Start();
        var projectTicker = project.Resolve<Ticker>();
        var screenTicker = screen.Resolve<Ticker>();
        // Both contexts bind Ticker, and the nearer binding wins, so each has its own instance to
        // count.
        Assert.NotSame(projectTicker, screenTicker);

        _registry.RunFrame();
        screen.Dispose();
        _registry.RunFrame();

        // The project's ticker ran in both frames, the screen's only in the one before it was
        // disposed.
        Assert.Equal((2, 2, 2), (projectTicker.Ticks, projectTicker.FixedTicks, projectTicker.LateTicks));
        Assert.Equal((1, 1, 1), (screenTicker.Ticks, screenTicker.FixedTicks, screenTicker.LateTicks));
        Assert.True(screenTicker.IsDisposed);
        Assert.False(screen.IsRunning);
        Assert.True(scene.IsRunning);
        // The three left are the project's one ticker, registered once each for update, fixed and
        // late ticks.
        Assert.Equal(3, _registry.Count);
        // A context that has ended refuses requests instead of handing out disposed objects.
        Assert.Throws<InvalidOperationException>(() => screen.Resolve<Ticker>());
    }

    [Fact]
    public void EndingAContextEndsItsOpenChildrenFirst()
    {
        // Built directly, with no project above it, so the installer has to bind the journal that
        // StartProject would otherwise supply.
        var scene = new SceneContext(
            "Studio",
            [Installing(c =>
            {
                c.BindInstance(_journal);
                c.BindInterfacesAndSelfTo<Alpha>().AsSingle();
            })],
            _registry);
        scene.Start();
        var screen = scene.CreateChild("Shop", [Installing(c => c.BindInterfacesAndSelfTo<Ticker>().AsSingle())]);
        screen.Start();

        scene.Dispose();

        Assert.False(screen.IsRunning);
        Assert.Equal(0, _registry.Count);
        // The screen was never disposed by the test. Its Ticker still goes before the scene's
        // Alpha, so a child's objects can use the parent's services while they shut down.
        Assert.Equal(["dispose Ticker", "dispose Alpha"], _journal.Lines.Where(l => l.StartsWith("dispose", StringComparison.Ordinal)));
    }

    [Fact]
    public void DisposalRunsInReverseCreationOrderAndLeavesInstanceBindingsAlone()
    {
        var record = new DisposableRecord();
        var otherRecord = new DisposableRecord();
        var project = StartProject(c =>
        {
            c.BindInstance(record);
            c.Bind<DisposableRecord>().WithId("other").FromInstance(otherRecord);
            c.Bind<Alpha>().AsSingle();
            c.Bind<Beta>().AsSingle();
            c.Bind<Gamma>().AsSingle();
        });
        // Resolved in a different order from the bindings, so the check can tell creation order
        // from binding order. Created as Gamma, Alpha, Beta, they must be disposed as Beta, Alpha,
        // Gamma.
        project.Resolve<Gamma>();
        project.Resolve<Alpha>();
        project.Resolve<Beta>();
        // Drops the construction lines so that only disposal is compared.
        _journal.Lines.Clear();

        project.Dispose();
        // A second Dispose must do nothing; Probe.Dispose has no guard, so a repeat would add
        // lines to the journal.
        project.Dispose();

        Assert.Equal(["dispose Beta", "dispose Alpha", "dispose Gamma"], _journal.Lines);
        // The context did not make these two, so they remain the caller's to dispose, with or
        // without an id.
        Assert.False(record.IsDisposed);
        Assert.False(otherRecord.IsDisposed);
    }

    [Fact]
    public void OwnTypeAndInterfacesBindingGivesOneInstanceUnderEveryType()
    {
        using var project = StartProject(c => c.BindInterfacesAndSelfTo<Ticker>().AsSingle());

        var ticker = project.Resolve<Ticker>();
        // Six resolutions and three registry entries must all be the same object. Single also
        // fails if the ticker was registered twice in one list.
        Assert.All<object>(
            [project.Resolve<IGameService>(), project.Resolve<IInitializable>(), project.Resolve<IDisposable>(),
             project.Resolve<ITickable>(), project.Resolve<IFixedTickable>(), project.Resolve<ILateTickable>(),
             _registry.Tickables.Single(), _registry.FixedTickables.Single(), _registry.LateTickables.Single()],
            o => Assert.Same(ticker, o));
        // The object is reachable under several types, yet it is initialized once, not once for
        // each type.
        Assert.Equal(1, ticker.Initializations);
    }

    [Fact]
    public void InterfacesOnlyBindingIsNotReachableByItsClass()
    {
        using var project = StartProject(c => c.BindInterfacesTo<Alpha>().AsSingle());

        Assert.IsType<Alpha>(project.Resolve<IGameService>());
        // TryResolve reports the missing class binding by returning false, not by throwing.
        Assert.False(project.TryResolve<Alpha>(out _));
    }

    [Fact]
    public void WithArgumentsHandsTheFileNameToTheConstructor()
    {
        using var project = StartProject(c =>
        {
            c.BindInterfacesAndSelfTo<FileStore>().AsSingle().WithArguments("appData.dat");
            // Both parameters are strings, so type alone cannot place the arguments; they are used
            // in the order given.
            c.Bind<TwoFiles>().AsSingle().WithArguments("first.dat", "second.dat");
        });

        var store = project.Resolve<FileStore>();
        Assert.Equal("appData.dat", store.FileName);
        // The argument fills only the string parameter, and the container still supplies the
        // journal.
        Assert.Same(_journal, store.Journal);
        Assert.Equal(("first.dat", "second.dat"), (project.Resolve<TwoFiles>().First, project.Resolve<TwoFiles>().Second));
    }

    [Fact]
    public void IdBindingIsReachedByItsIdAndStaysOutOfLists()
    {
        using var project = StartProject(c =>
        {
            c.BindInterfacesTo<Alpha>().AsSingle();
            c.Bind<IGameService, Beta>().AsSingle().WithId("backup");
        });

        // Both bindings serve IGameService. Only the request with the id gets Beta, and the list
        // holds Alpha alone.
        Assert.IsType<Beta>(project.ResolveId<IGameService>("backup"));
        Assert.IsType<Alpha>(Assert.Single(project.ResolveAll<IGameService>()));
    }

    [Fact]
    public void ABindingIsMadeByItsLongestConstructorThatTheContainerCanFill()
    {
        using var project = StartProject(c =>
        {
            c.Bind<Plain>().AsSingle();
            c.Bind<Choosy>().AsSingle();
        });

        // The longest one needs a service nobody binds; the next takes its unbound number's default.
        Assert.Equal("journal, plain, 7", project.Resolve<Choosy>().Made);
    }

    [Fact]
    public void ArgumentBoundObjectsAreStillDisposedByTheContext()
    {
        // FileStore is built at once or on the next line's request; either way the context made it
        // and so has to dispose it, unlike an instance binding.
        var project = StartProject(c => c.BindInterfacesAndSelfTo<FileStore>().AsSingle().WithArguments("appData.dat"));
        var store = project.Resolve<FileStore>();

        project.Dispose();

        Assert.True(store.IsDisposed);
    }

    /// <summary>
    /// Each row gives the fault to install, then two texts the message must contain: the type at
    /// fault and the detail. For the unused argument, 42 fits no parameter of Alpha, so its type
    /// Int32 is named.
    /// </summary>
    [Theory]
    [InlineData("constructor throws", "Exploding", "boom")]
    [InlineData("missing dependency", "NeedsMissing", "IMissingService")]
    [InlineData("initialize throws", "FailingInit", "init refused")]
    [InlineData("abstract binding", "IGameService", "abstract")]
    [InlineData("unused argument", "Alpha", "Int32")]
    [InlineData("undeclarable signal", "Ping", "no signal bus")]
    public void FailingStartNamesTheTypeAndTheContextAndLeavesNothingRegistered(string fault, string culprit, string detail)
    {
        using var project = StartProject(c => c.Bind<Journal>().FromInstance(_journal));
        var scene = project.CreateChild("Level", [Installing(c =>
        {
            // Bound before the fault so that there is something to undo. When an Initialize
            // throws, Ticker has already been built and has to be disposed.
            c.BindInterfacesAndSelfTo<Ticker>().AsSingle();
            switch (fault)
            {
                case "constructor throws": c.Bind<Exploding>().AsSingle().NonLazy(); break;
                case "missing dependency": c.Bind<NeedsMissing>().AsSingle().NonLazy(); break;
                case "initialize throws": c.BindInterfacesTo<FailingInit>().AsSingle(); break;
                case "abstract binding": c.Bind<IGameService>().AsSingle(); break;
                case "unused argument": c.Bind<Alpha>().AsSingle().NonLazy().WithArguments(42); break;
                // Neither the scene nor the project has installed a bus, so the declaration has
                // nowhere to go.
                case "undeclarable signal": c.DeclareSignal<Ping>(); break;
            }
        })]);

        // CreateChild above is outside the assertion, so faults raised by installers also have to
        // surface from Start.
        var error = Assert.Throws<ContainerException>(scene.Start);

        Assert.Contains("scene context 'Level'", error.Message, StringComparison.Ordinal);
        Assert.Contains(culprit, error.Message, StringComparison.Ordinal);
        Assert.Contains(detail, error.Message, StringComparison.Ordinal);
        // Nothing may stay registered after a failed start, or the loop would go on ticking
        // objects of a context that is not running. The parent is unaffected.
        Assert.Equal(0, _registry.Count);
        Assert.False(scene.IsRunning);
        Assert.True(project.IsRunning);
        if (fault == "initialize throws")
            Assert.Contains("dispose Ticker", _journal.Lines);
    }

    [Fact]
    public void LazyBindingWithAMissingDependencyFailsOnResolveNamingItAndTheContext()
    {
        // Starting succeeds, since a lazy binding is not checked until someone asks for it.
        using var project = StartProject(c => c.Bind<NeedsMissing>().AsSingle());

        var error = Assert.Throws<ContainerException>(() => project.Resolve<NeedsMissing>());

        Assert.Contains("project context 'Project'", error.Message, StringComparison.Ordinal);
        Assert.Contains("IMissingService", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ChildCannotStartBeforeItsParentAndNoContextStartsTwice()
    {
        var project = new ProjectContext([], _registry);
        var scene = project.CreateChild("Level", []);

        // A child may be created before its parent runs but not started. Assert.Throws matches the
        // exact type, so this misuse has to stay an InvalidOperationException and not become a
        // ContainerException.
        Assert.Throws<InvalidOperationException>(scene.Start);
        project.Start();
        Assert.Throws<InvalidOperationException>(project.Start);
        project.Dispose();
    }

    [Fact]
    public void FactoriesCreateObjectsInTheirOwnContext()
    {
        using var project = StartProject(c => c.Bind<Alpha>().AsTransient());
        using var scene = project.CreateChild("Level", [Installing(c =>
        {
            // The factory receives the resolver of the context that holds the binding, which the
            // test later compares with the scene.
            c.Bind<IGameService>().FromFactory(r => new Named(r, "from factory")).AsSingle();
            c.Bind<AlphaMaker>().AsSingle();
        })]);
        scene.Start();

        var named = Assert.IsType<Named>(scene.Resolve<IGameService>());
        Assert.Same(scene, named.Resolver);
        Assert.Same(scene, scene.Resolve<IResolver>());
        Assert.Same(project, project.Resolve<IResolver>());
        var maker = scene.Resolve<AlphaMaker>();
        // The maker belongs to the scene while Alpha is a transient of the project, so each call
        // has to go through to that binding and build anew.
        Assert.NotSame(maker.Make(), maker.Make());
    }

    [Fact]
    public void InstantiateBuildsAnUnboundClassFromTheContextAndGivenArguments()
    {
        using var project = StartProject(_ => { });

        var store = project.Instantiate<FileStore>("save.dat");

        Assert.Equal("save.dat", store.FileName);
        Assert.Same(_journal, store.Journal);
        // Instantiate builds the object without leaving a binding behind.
        Assert.False(project.TryResolve<FileStore>(out _));
    }

    [Fact]
    public void ChildWithoutItsOwnBusDeclaresOnAndResolvesTheParentsBus()
    {
        using var project = StartProject(c => c.InstallSignalBus());
        // The scene installs no bus, so DeclareSignal in a child has to reach up to the one in the
        // project.
        using var scene = project.CreateChild("Level", [Installing(c => c.DeclareSignal<Ping>())]);
        scene.Start();

        var bus = project.Resolve<SignalBus>();
        Assert.Same(bus, scene.Resolve<SignalBus>());
        Assert.True(bus.IsDeclared<Ping>());
    }

    [Fact]
    public void InstallRunsNestedInstallersAtTheCallSoOrderFollowsTheCalls()
    {
        using var project = StartProject(c =>
        {
            c.BindInterfacesTo<Beta>().AsSingle();
            // One installer is passed as an instance and the next is named by type, and both add
            // to the same container, in the order of the calls.
            c.Install(Installing(inner => inner.BindInterfacesTo<Alpha>().AsSingle()));
            c.Install<GammaInstaller>();
        });

        Assert.Equal(["Beta", "Alpha", "Gamma"], project.ResolveAll<IGameService>().Select(s => s.GetType().Name));
    }

    private ProjectContext StartProject(Action<DiContainer> install)
    {
        // The journal has an installer of its own, placed first, so anything a test binds can take
        // it as a dependency.
        var project = new ProjectContext([Installing(c => c.BindInstance(_journal)), Installing(install)], _registry);
        project.Start();
        return project;
    }

    private static ActionInstaller Installing(Action<DiContainer> install) => new(install);

    public sealed class Journal
    {
        public List<string> Lines { get; } = [];
    }

    public interface IGameService;

    /// <summary>
    /// No test binds this, which makes any constructor that needs it impossible to fill.
    /// </summary>
    public interface IMissingService;

    public sealed class Ping;

    /// <summary>Writes its life into the journal under its class name.</summary>
    public abstract class Probe : IGameService, IInitializable, IDisposable
    {
        private readonly Journal _journal;

        protected Probe(Journal journal)
        {
            _journal = journal;
            // GetType gives the derived class even inside the base constructor, so Alpha writes
            // "new Alpha".
            journal.Lines.Add($"new {GetType().Name}");
        }

        public int Initializations { get; private set; }

        public bool IsDisposed { get; private set; }

        public virtual void Initialize()
        {
            Initializations++;
            _journal.Lines.Add($"init {GetType().Name}");
        }

        /// <summary>
        /// Writes a line on each call, so an object disposed twice shows up in the journal.
        /// </summary>
        public void Dispose()
        {
            IsDisposed = true;
            _journal.Lines.Add($"dispose {GetType().Name}");
        }
    }

    public sealed class Alpha(Journal journal) : Probe(journal);

    public sealed class Beta(Journal journal) : Probe(journal);

    public sealed class Gamma(Journal journal) : Probe(journal);

    /// <summary>
    /// Its construction works and only Initialize throws, so a start fails after the eager objects
    /// have been built.
    /// </summary>
    public sealed class FailingInit(Journal journal) : Probe(journal)
    {
        public override void Initialize() => throw new InvalidOperationException("init refused");
    }

    public sealed class Plain
    {
        public Plain(Journal journal) => journal.Lines.Add("new Plain");
    }

    public sealed class Lazy
    {
        public Lazy(Journal journal) => journal.Lines.Add("new Lazy");
    }

    /// <summary>
    /// Counts each kind of tick separately, so a context that registered only some of the
    /// interfaces would show up as unequal counts.
    /// </summary>
    public sealed class Ticker(Journal journal) : Probe(journal), ITickable, IFixedTickable, ILateTickable
    {
        public int Ticks { get; private set; }

        public int FixedTicks { get; private set; }

        public int LateTicks { get; private set; }

        public void Tick() => Ticks++;

        public void FixedTick() => FixedTicks++;

        public void LateTick() => LateTicks++;
    }

    public sealed class ServiceLists(IReadOnlyList<IGameService> readOnly, IEnumerable<IGameService> enumerable)
    {
        public IReadOnlyList<IGameService> ReadOnly { get; } = readOnly;

        public IEnumerable<IGameService> Enumerable { get; } = enumerable;
    }

    /// <summary>
    /// Keeps a flag instead of writing to the journal, so it does not disturb the disposal order
    /// being compared.
    /// </summary>
    public sealed class DisposableRecord : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    public sealed class FileStore(Journal journal, string fileName) : IDisposable
    {
        public Journal Journal { get; } = journal;

        public string FileName { get; } = fileName;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    public sealed class TwoFiles(string first, string second)
    {
        public string First { get; } = first;

        public string Second { get; } = second;
    }

    public sealed class Exploding
    {
        public Exploding() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Made tells which constructor ran. The parameterless one could always be used, so its
    /// "nothing" would reveal a container that did not prefer the longer ones.
    /// </summary>
    public sealed class Choosy
    {
        public Choosy() => Made = "nothing";

        public Choosy(Journal journal, Plain plain, int count = 7) => Made = $"journal, plain, {count}";

        public Choosy(Journal journal, Plain plain, IMissingService missing, Alpha alpha) => Made = "the missing service";

        public string Made { get; }
    }

    public sealed class NeedsMissing(IMissingService missing)
    {
        public IMissingService Missing { get; } = missing;
    }

    public sealed class Named(IResolver resolver, string name) : IGameService
    {
        public IResolver Resolver { get; } = resolver;

        public string Name { get; } = name;
    }

    /// <summary>
    /// Asks for a Func, not an Alpha, so the container has to supply a maker although only Alpha is
    /// bound.
    /// </summary>
    public sealed class AlphaMaker(Func<Alpha> make)
    {
        public Alpha Make() => make();
    }

    public sealed class GammaInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInterfacesTo<Gamma>().AsSingle();
    }
}
