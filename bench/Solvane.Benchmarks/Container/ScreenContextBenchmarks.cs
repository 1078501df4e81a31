/*
 * Measures a container hierarchy in three levels: a project context with all its services, a scene
 * context below it that installs nothing, and a short-lived screen context below the scene. Setup
 * starts the project before it makes and starts the scene, and both stay open for the whole run.
 * One benchmark makes, starts, queries and disposes a screen; the other asks the scene for a
 * service that only the project binds. The nested service and screen classes do no work: their
 * constructor parameters form the dependency graph that the container has to satisfy.
 */
using BenchmarkDotNet.Attributes;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Benchmarks.Container;

/// <summary>
/// What every opened screen pays for its container: a context under a project that binds about a hundred services is
/// made, started (a view model, a view and helpers that ask for project services, a list and a maker) and ended.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScreenContextBenchmarks
{
    private ProjectContext _project = null!;
    private Context _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _project = new ProjectContext([new ProjectBindings()], new GameLoop(new MemoryLog()));
        _project.Start();
        _scene = _project.CreateChild("Studio", []);
        _scene.Start();
    }

    [GlobalCleanup]
    public void Cleanup() => _project.Dispose();

    [Benchmark]
    public object OpenAndCloseScreen()
    {
        // The return value is worked out before the using declaration disposes the context, so the
        // caller receives a View whose screen has already ended. Returning it keeps the resolve
        // from being discarded as unused work.
        using var screen = _scene.CreateChild("Hiring", [new ScreenBindings()]);
        screen.Start();
        return screen.Resolve<View>();
    }

    /// <summary>
    /// The request goes to the scene, which has no bindings of its own, so the answer has to come
    /// from the project above it.
    /// </summary>
    [Benchmark]
    public object ResolveProjectServiceFromScreen() => _scene.Resolve<Service7>();

    public interface IService;

    public interface IPart;

    public interface IFiller;

    public abstract class ServiceBase : IService, IInitializable, IDisposable
    {
        public void Initialize()
        {
        }

        public void Dispose()
        {
        }
    }

    // A project of many services, as the game binds them.
    public sealed class Service0 : ServiceBase;

    public sealed class Service1(Service0 s) : ServiceBase { public object S { get; } = s; }

    public sealed class Service2(Service1 s) : ServiceBase { public object S { get; } = s; }

    public sealed class Service3(Service2 s, Service0 t) : ServiceBase { public object S { get; } = (s, t); }

    public sealed class Service4(Service3 s) : ServiceBase { public object S { get; } = s; }

    /// <summary>
    /// The list parameter gathers the fillers, so building this one service pulls in 96 further
    /// objects besides the chain below it.
    /// </summary>
    public sealed class Service5(Service4 s, IReadOnlyList<IFiller> all) : ServiceBase { public object S { get; } = (s, all); }

    public sealed class Service6(Service5 s) : ServiceBase { public object S { get; } = s; }

    /// <summary>
    /// End of the chain: reaching it needs Service6, 5, 4, 3, 2, 1 and 0 in turn, and Service1 and
    /// Service0 are each asked for by two constructors.
    /// </summary>
    public sealed class Service7(Service6 s, Service1 t) : ServiceBase { public object S { get; } = (s, t); }

    /// <summary>
    /// T is not used in the body. It only makes each closed type distinct, so one class can supply
    /// many separate bindings.
    /// </summary>
    public sealed class Filler<T> : ServiceBase, IFiller;

    public sealed class ViewModel(Service7 a, Service3 b, Service5 c, IResolver resolver) : IInitializable, IDisposable
    {
        public object Parts { get; } = (a, b, c, resolver);

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }
    }

    public sealed class PartA(Service2 s) : IPart { public object S { get; } = s; }

    public sealed class PartB(Service4 s) : IPart { public object S { get; } = s; }

    public sealed class Binder(ViewModel model, View view, IReadOnlyList<IPart> parts) : IInitializable
    {
        public object Parts { get; } = (model, view, parts);

        public void Initialize()
        {
        }
    }

    /// <summary>
    /// The constructor stores the factory without calling it, so opening a screen pays for
    /// supplying the Func but not for a PartA made through it.
    /// </summary>
    public sealed class View(Service6 s, Func<PartA> make) : IDisposable
    {
        public object Parts { get; } = (s, make);

        public void Dispose()
        {
        }
    }

    private sealed class ProjectBindings : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInterfacesAndSelfTo<Service0>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service1>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service2>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service3>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service4>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service5>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service6>().AsSingle();
            Container.BindInterfacesAndSelfTo<Service7>().AsSingle();
            Fill();
        }

        // Ninety-six more, so look-ups run against a project of the game's size.
        private void Fill()
        {
            // The three loops give 4 × 6 × 4 = 96 type triples, for example byte, string and Uri.
            // A repeated type in an array would bind the same filler twice.
            foreach (var type in new[] { typeof(byte), typeof(short), typeof(int), typeof(long) })
            {
                foreach (var second in new[] { typeof(string), typeof(char), typeof(bool), typeof(float), typeof(double), typeof(decimal) })
                {
                    foreach (var third in new[] { typeof(Uri), typeof(Guid), typeof(TimeSpan), typeof(DateTime) })
                    {
                        var filler = typeof(Filler<>).MakeGenericType(typeof(ValueTuple<,,>).MakeGenericType(type, second, third));
                        // The filler type is known only at run time, so the generic method is
                        // closed by reflection. GetMethod looks up by name alone and throws if
                        // that name is overloaded, and the null argument list requires a method
                        // without parameters.
                        typeof(DiContainer).GetMethod(nameof(DiContainer.BindInterfacesAndSelfTo))!.MakeGenericMethod(filler).Invoke(Container, null);
                    }
                }
            }
        }
    }

    private sealed class ScreenBindings : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInterfacesAndSelfTo<ViewModel>().AsSingle();
            Container.Bind<View>().AsSingle();
            Container.Bind<IPart, PartA>().AsSingle();
            Container.Bind<IPart, PartB>().AsSingle();
            // PartA is bound twice: as one of the two IPart entries that Binder receives as a
            // list, and here under its own type for View's factory.
            Container.Bind<PartA>().AsTransient();
            Container.BindInterfacesAndSelfTo<Binder>().AsSingle();
        }
    }
}
