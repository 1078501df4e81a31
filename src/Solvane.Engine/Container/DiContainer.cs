namespace Solvane.Engine.Container;

/// <summary>
/// What installers write into: an ordered record of bindings. The owning context resolves through it once it
/// starts, and walks the same record for eager creation, initialization and tick registration.
/// </summary>
public sealed class DiContainer
{
    private readonly List<Binding> _bindings = [];
    private readonly string _contextName;
    private readonly DiContainer? _parent;
    private SignalBus? _signalBus;

    internal DiContainer(string contextName, DiContainer? parent)
    {
        _contextName = contextName;
        _parent = parent;
    }

    internal IReadOnlyList<Binding> Bindings => _bindings;

    /// <summary>This container's signal bus, or the nearest ancestor's.</summary>
    internal SignalBus? NearestSignalBus => _signalBus ?? _parent?.NearestSignalBus;

    /// <summary>Binds <typeparamref name="T"/> under its own type only.</summary>
    public BindingBuilder Bind<T>() => Add(typeof(T), [typeof(T)]);

    public BindingBuilder Bind<TService, TImpl>()
        where TImpl : TService =>
        Add(typeof(TImpl), [typeof(TService)]);

    /// <summary>Binds <typeparamref name="T"/> under its class and every interface it implements, one object under all.</summary>
    public BindingBuilder BindInterfacesAndSelfTo<T>() => Add(typeof(T), [typeof(T), .. typeof(T).GetInterfaces()]);

    public BindingBuilder BindInterfacesTo<T>()
    {
        var interfaces = typeof(T).GetInterfaces();
        if (interfaces.Length == 0)
            throw new ContainerException($"{_contextName}: {typeof(T).Name} implements no interface to bind it under.");
        return Add(typeof(T), interfaces);
    }

    /// <summary>Binds an existing object under <typeparamref name="T"/>; it stays its owner's and is never disposed here.</summary>
    public void BindInstance<T>(T instance)
        where T : notnull =>
        BindInstance(typeof(T), instance);

    public void BindInstance(Type type, object instance)
    {
        ArgumentNullException.ThrowIfNull(type);
        Add(type, [type]).FromInstance(instance);
    }

    public void Install<TInstaller>()
        where TInstaller : Installer, new() =>
        Install(new TInstaller());

    /// <summary>Runs the installer's bindings into this container now, so bindings keep the order of the calls.</summary>
    public void Install(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.InstallInto(this);
    }

    /// <summary>Gives this container its own signal bus; installing it again changes nothing.</summary>
    public void InstallSignalBus()
    {
        if (_signalBus is not null)
            return;
        _signalBus = new SignalBus(_parent?.NearestSignalBus);
        BindInstance(_signalBus);
    }

    /// <summary>Declares the signal on the nearest signal bus: this container's or an ancestor's.</summary>
    public void DeclareSignal<TSignal>()
        where TSignal : class
    {
        var bus = NearestSignalBus
            ?? throw new ContainerException(
                $"{_contextName}: cannot declare signal {typeof(TSignal).Name}: no signal bus is installed here or in a parent context.");
        bus.DeclareSignal<TSignal>();
    }

    private BindingBuilder Add(Type concreteType, Type[] services)
    {
        var binding = new Binding(_bindings.Count, concreteType, services.Distinct().ToArray());
        _bindings.Add(binding);
        return new BindingBuilder(binding);
    }
}
