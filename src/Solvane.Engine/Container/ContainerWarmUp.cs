using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>
/// Builds, starts and ends one small throwaway project context of its own types, so that the first real one does
/// not pay for loading the container's code: a host runs it on another thread while it waits for something else
/// (the desktop game, while its window opens). It shares nothing with any other context.
/// </summary>
public static class ContainerWarmUp
{
    public static void Run()
    {
        using var context = new ProjectContext([new Bindings()], new NoTicks(), nameof(ContainerWarmUp));
        context.Start();
        context.Resolve<Consumer>();
        context.ResolveAll<IPart>();
        context.Instantiate<Consumer>();
    }

    private interface IPart
    {
    }

    private sealed class Bindings : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(new Options());
            Container.BindInterfacesAndSelfTo<Part>().AsSingle().NonLazy();
            Container.Bind<IPart, OtherPart>().AsSingle();
            Container.Bind<Consumer>().AsTransient();
            Container.Bind<Made>().AsSingle().FromFactory(r => new Made(r.Resolve<Options>()));
            Container.Bind<Argued>().AsSingle().WithArguments(7);
        }
    }

    private sealed class Options;

    private sealed class Part : IPart, IInitializable, ITickable, IDisposable
    {
        public void Initialize()
        {
        }

        public void Tick()
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class OtherPart : IPart;

    private sealed class Made(Options options)
    {
        public Options Options { get; } = options;
    }

    private sealed class Argued(Options options, int number)
    {
        public (Options, int) Value { get; } = (options, number);
    }

    private sealed class Consumer(Part part, IReadOnlyList<IPart> parts, Made made, Argued argued, IResolver resolver)
    {
        public object[] All { get; } = [part, parts, made, argued, resolver];
    }

    private sealed class NoTicks : ITickRegistry
    {
        public void Add(ITickable tickable)
        {
        }

        public void Remove(ITickable tickable)
        {
        }

        public void Add(IFixedTickable tickable)
        {
        }

        public void Remove(IFixedTickable tickable)
        {
        }

        public void Add(ILateTickable tickable)
        {
        }

        public void Remove(ILateTickable tickable)
        {
        }
    }
}
