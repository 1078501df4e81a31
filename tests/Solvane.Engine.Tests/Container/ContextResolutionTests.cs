/*
 * Tests how a project context and its child screen share bindings. Each test starts a project
 * through Start, which runs an inline installer, and then resolves from the project, or from a
 * child, to see whose dependencies an object received. Holder and Fresh have the same shape and
 * differ only in lifetime, so their results show what AsSingle and AsTransient change. Chicken and
 * Egg need each other and form the cycle, while Lists asks for collections that may have no
 * bindings.
 */
using Solvane.Engine.Container;

namespace Solvane.Engine.Tests.Container;

/// <summary>Which context makes, feeds and disposes an object, and how a request that cannot end is refused.</summary>
public sealed class ContextResolutionTests
{
    private readonly FakeTickRegistry _registry = new();

    [Fact]
    public void SingletonsSeeTheirOwnContextWhileObjectsMadePerRequestSeeTheAskingOne()
    {
        var projectName = new Name("project");
        var screenName = new Name("screen");
        using var project = Start(c =>
        {
            c.BindInstance(projectName);
            c.Bind<Holder>().AsSingle();
            c.Bind<Fresh>().AsTransient();
        });
        using var screen = project.CreateChild("Shop", [new ActionInstaller(c => c.BindInstance(screenName))]);
        screen.Start();

        // The screen asks, but the project owns the singleton and builds it from its own Name.
        // Otherwise a project-wide object would hold on to something from a shorter-lived screen.
        Assert.Same(projectName, screen.Resolve<Holder>().Name);
        Assert.Same(project.Resolve<Holder>(), screen.Resolve<Holder>());
        Assert.Same(screenName, screen.Resolve<Fresh>().Name);
        Assert.Same(projectName, project.Resolve<Fresh>().Name);

        // What the screen made for itself goes with the screen, even where the project binds it.
        var screenFresh = screen.Resolve<Fresh>();
        var projectFresh = project.Resolve<Fresh>();
        // Only the screen ends here. Both Fresh objects come from the project's binding, so the
        // differing flags show that the asking context owns a transient.
        screen.Dispose();
        Assert.True(screenFresh.IsDisposed);
        Assert.False(projectFresh.IsDisposed);
        Assert.False(project.Resolve<Holder>().IsDisposed);
    }

    [Fact]
    public void ACycleOfBindingsIsRefusedNamingTheChain()
    {
        using var project = Start(c =>
        {
            c.BindInstance(new Name("farm"));
            // Mixing a singleton with a transient means the cycle has to be caught across
            // lifetimes, not just among singletons.
            c.Bind<Chicken>().AsSingle();
            c.Bind<Egg>().AsTransient();
        });

        var error = Assert.Throws<ContainerException>(() => project.Resolve<Chicken>());

        Assert.Contains("project context 'Project'", error.Message, StringComparison.Ordinal);
        Assert.Contains("Chicken -> Egg -> Chicken", error.Message, StringComparison.Ordinal);
        // The failed request leaves nothing half made behind: the next ones are answered as before.
        Assert.True(project.TryResolve<Name>(out _));
        Assert.Contains("Chicken -> Egg -> Chicken", Assert.Throws<ContainerException>(() => project.Resolve<Chicken>()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ListsAndMakersAreThereWhenNothingIsBoundForThem()
    {
        using var project = Start(c => c.Bind<Name>().FromInstance(new Name("only")));

        var lists = project.Instantiate<Lists>();

        // With no Holder bound, the sequence parameter is filled with an empty one instead of
        // failing the constructor.
        Assert.Empty(lists.Holders);
        Assert.Equal("only", Assert.Single(lists.Names).Text);
        // A maker can be resolved only if its product can: Holder is unbound, so there is no
        // Func<Holder>, while the Name binding alone is enough for Func<Name>.
        Assert.False(project.TryResolve<Func<Holder>>(out _));
        Assert.Equal("only", project.Resolve<Func<Name>>()().Text);
    }

    /// <summary>
    /// Returns a context that is already running; the caller owns it and has to dispose it.
    /// </summary>
    private ProjectContext Start(Action<DiContainer> install)
    {
        var project = new ProjectContext([new ActionInstaller(install)], _registry);
        project.Start();
        return project;
    }

    public sealed class Name(string text)
    {
        public string Text { get; } = text;
    }

    public sealed class Holder(Name name) : IDisposable
    {
        public Name Name { get; } = name;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    public sealed class Fresh(Name name) : IDisposable
    {
        public Name Name { get; } = name;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    public sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    public sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    public sealed class Lists(IEnumerable<Holder> holders, Name[] names)
    {
        public IEnumerable<Holder> Holders { get; } = holders;

        public Name[] Names { get; } = names;
    }
}
