/*
 * Takes a container from installation to disposal and answers lookups in between. Start builds the
 * scope, then passes one list of created objects through initialization to tick registration; a
 * failure at any of these steps runs End. Lookups go through Guard, which holds the scope's gate
 * and puts this context's name on container errors. Contexts form a tree: a child needs a running
 * parent to start, joins the parent's list while building, and is ended before the parent's own
 * objects are disposed.
 */
using System.Diagnostics.CodeAnalysis;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>
/// A container's life: installs its installers, builds a scope under its parent's, then makes, initializes and
/// registers its own bindings in binding order; ending it undoes that and disposes in reverse creation order.
/// </summary>
public abstract class Context : IResolver, IDisposable
{
    private readonly IReadOnlyList<Installer> _installers;
    /// <summary>
    /// A child enters this list in its own Build, not in CreateChild, so a child that was never
    /// started is not ended from here.
    /// </summary>
    private readonly List<Context> _children = [];
    private readonly List<ITickable> _tickables = [];
    private readonly List<IFixedTickable> _fixedTickables = [];
    private readonly List<ILateTickable> _lateTickables = [];
    /// <summary>
    /// Kept after Build because children take it as their parent container, through which they find
    /// an inherited signal bus.
    /// </summary>
    private DiContainer? _container;
    /// <summary>
    /// Null until Build succeeds and still set after End, which is why IsRunning also tests _ended.
    /// </summary>
    private BindingScope? _scope;
    private bool _started;
    private bool _ended;

    private protected Context(string name, IReadOnlyList<Installer> installers, ITickRegistry tickRegistry, Context? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(installers);
        ArgumentNullException.ThrowIfNull(tickRegistry);
        Name = name;
        // Copied, so a list the caller changes before Start does not alter what gets installed.
        _installers = installers.ToArray();
        TickRegistry = tickRegistry;
        Parent = parent;
    }

    public string Name { get; }

    public Context? Parent { get; }

    public ITickRegistry TickRegistry { get; }

    /// <summary>Started and not yet ended.</summary>
    public bool IsRunning => _scope is not null && !_ended;

    private protected abstract string Kind { get; }

    /// <summary>An unstarted context under this one, sharing its tick registry: a screen, unless the project makes a scene.</summary>
    public virtual Context CreateChild(string name, IReadOnlyList<Installer> installers) =>
        new ScreenContext(name, installers, TickRegistry, this);

    public void Start()
    {
        if (_started || _ended)
            throw new InvalidOperationException($"{this} was already started or ended; a context starts once.");
        if (Parent is { } parent && !parent.IsRunning)
            throw new InvalidOperationException($"{this} cannot start: its parent {parent} is not running.");
        // Set before any installer runs, so a nested Start from an installer or an Initialize
        // throws instead of building twice. A failed start leaves it set too.
        _started = true;
        try
        {
            Build();
            var created = CreateAtStart();
            Initialize(created);
            RegisterTickParticipants(created);
        }
        catch
        {
            // Takes back whatever the failed step had reached: objects already made, tick entries
            // and the place in the parent's list.
            End();
            throw;
        }
    }

    public void Dispose()
    {
        End();
        GC.SuppressFinalize(this);
    }

    /// <summary>Unregisters the tick participants and disposes what the scope made, newest first. Safe to repeat.</summary>
    public void End()
    {
        if (_ended)
            return;
        // Set before the teardown, so an object that calls End while being disposed returns at
        // once, and one that resolves through this context gets an InvalidOperationException.
        _ended = true;
        // Each child removes itself from this list as it ends; counting down keeps the remaining
        // indexes valid and ends the newest child first.
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].End();

        UnregisterTickParticipants();
        try
        {
            // There is no scope when the context was never started or its Build failed, so nothing
            // needs disposing then.
            if (_scope is { } scope)
            {
                lock (scope.Gate)
                    scope.DisposeMade();
            }
        }
        finally
        {
            // In a finally, so the parent lets go of this context even when a disposal throws.
            Parent?._children.Remove(this);
        }
    }

    public T Resolve<T>()
        where T : notnull =>
        (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Guard(type, type, static (scope, type) => scope.Resolve(type));
    }

    public bool TryResolve<T>([MaybeNullWhen(false)] out T instance)
        where T : notnull
    {
        // The check and the resolve share one hold of the gate. Only an unbound type gives false;
        // a bound one whose creation fails still throws.
        var found = Guard(typeof(T), scope => scope.CanResolve(typeof(T)) ? scope.Resolve(typeof(T)) : null);
        instance = found is null ? default : (T)found;
        return found is not null;
    }

    /// <summary>
    /// The cast needs the scope to return a real T[], since an object[] would fail it.
    /// </summary>
    public IReadOnlyList<T> ResolveAll<T>() => Guard(typeof(T), scope => (T[])scope.ResolveAll(typeof(T)));

    public T ResolveId<T>(string id)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(id);
        return Guard(typeof(T), scope => scope.TryResolveId(id, typeof(T), out var found)
            ? (T)found!
            : throw new ContainerException($"nothing is bound for {typeof(T).Name} with id '{id}'"));
    }

    public T Instantiate<T>(params object[] arguments)
        where T : class =>
        (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(arguments);
        // The new object goes to the caller alone: the scope is not told of it, so End does not
        // dispose it and nothing here calls its Initialize.
        return Guard(type, (type, arguments), static (scope, request) => ConstructorActivator.Create(request.type, request.arguments, scope));
    }

    /// <summary>
    /// Instantiates a registered template under <paramref name="parent"/>; when its root carries a
    /// <see cref="TemplateContext"/>, the template's own container is made under this one and started before the call
    /// returns, so everything it binds is already bound and initialized. A failing container takes the new objects
    /// away again and the error names the template.
    /// </summary>
    public SceneObject InstantiateTemplate(string resourcePath, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        ArgumentNullException.ThrowIfNull(parent);
        var templates = Resolve<TemplateRegistry>();
        // A root without a TemplateContext skips the callback's work, and the template then has no
        // container of its own.
        return templates.Instantiate(resourcePath, parent, root => root.GetComponent<TemplateContext>()?.StartUnder(this));
    }

    public override string ToString() => $"{Kind} context '{Name}'";

    private BindingScope Scope =>
        IsRunning ? _scope! : throw new InvalidOperationException($"{this} is not running.");

    private void Build()
    {
        var container = new DiContainer(ToString(), Parent?._container);
        foreach (var installer in _installers)
        {
            try
            {
                container.Install(installer);
            }
            catch (Exception e) when (e is not ContainerException)
            {
                throw new ContainerException($"{this}: installer {installer.GetType().Name} failed: {e.Message}", e);
            }
        }

        // Checked only after all installers ran, because a binding is recorded before chained
        // calls such as AsSingle or FromFactory complete it.
        foreach (var binding in container.Bindings)
        {
            try
            {
                binding.Check();
            }
            catch (ContainerException e)
            {
                throw new ContainerException($"{this}: {e.Message}", e);
            }
        }

        _container = container;
        // From here IsRunning is true, so constructors and Initialize methods can already resolve
        // through this context although Start has not returned.
        _scope = new BindingScope(this, Parent?._scope, container.Bindings);
        Parent?._children.Add(this);
    }

    private List<(Binding Binding, object Instance)> CreateAtStart()
    {
        var created = new List<(Binding, object)>();
        foreach (var binding in _container!.Bindings)
        {
            // A binding skipped here is missing from the list, so Start neither initializes its
            // object nor registers it for ticks.
            if (!binding.IsCreatedAtStart)
                continue;
            try
            {
                BindingScope scope = _scope!;
                lock (scope.Gate)
                    created.Add((binding, scope.GetOwn(binding)));
            }
            catch (Exception e)
            {
                throw new ContainerException($"{this} could not start: creating {binding} failed: {Describe(e)}", e);
            }
        }

        return created;
    }

    private void Initialize(List<(Binding Binding, object Instance)> created)
    {
        // Several bindings may yield the same object; comparing by reference initializes it once,
        // whatever its Equals says.
        var done = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var (binding, instance) in created)
        {
            // The order of the tests matters: a binding that is not initializable must not mark a
            // shared object as done, or a later initializable binding would skip it.
            if (!binding.IsInitializable || !done.Add(instance))
                continue;
            try
            {
                ((IInitializable)instance).Initialize();
            }
            catch (Exception e)
            {
                throw new ContainerException($"{this} could not start: Initialize of {binding} failed: {e.Message}", e);
            }
        }
    }

    private void RegisterTickParticipants(List<(Binding Binding, object Instance)> created)
    {
        // All three lists are filled before the first Add, so if an Add throws, End still finds
        // every participant to remove.
        Collect(created, _tickables);
        Collect(created, _fixedTickables);
        Collect(created, _lateTickables);
        foreach (var tickable in _tickables)
            TickRegistry.Add(tickable);
        foreach (var tickable in _fixedTickables)
            TickRegistry.Add(tickable);
        foreach (var tickable in _lateTickables)
            TickRegistry.Add(tickable);
    }

    private static void Collect<T>(List<(Binding Binding, object Instance)> created, List<T> into)
        where T : class
    {
        foreach (var (binding, instance) in created)
        {
            // What counts is the bound service, not the implemented interface: a tickable class
            // bound with Bind<Part>() is left out, with BindInterfacesAndSelfTo<Part>() it is
            // taken.
            if (binding.IsBoundAs(typeof(T)) && !into.Exists(known => ReferenceEquals(known, instance)))
                into.Add((T)instance);
        }
    }

    private void UnregisterTickParticipants()
    {
        for (var i = _lateTickables.Count - 1; i >= 0; i--)
            TickRegistry.Remove(_lateTickables[i]);
        for (var i = _fixedTickables.Count - 1; i >= 0; i--)
            TickRegistry.Remove(_fixedTickables[i]);
        for (var i = _tickables.Count - 1; i >= 0; i--)
            TickRegistry.Remove(_tickables[i]);
        _lateTickables.Clear();
        _fixedTickables.Clear();
        _tickables.Clear();
    }

    private T Guard<T>(Type requested, Func<BindingScope, T> resolve) =>
        Guard(requested, resolve, static (scope, resolve) => resolve(scope));

    // The request travels as state, so the lookups asked most often allocate no closure.
    private T Guard<TState, T>(Type requested, TState state, Func<BindingScope, TState, T> resolve)
    {
        // Read outside the try, so a context that is not running reports
        // InvalidOperationException, not a resolve failure.
        var scope = Scope;
        try
        {
            // The lock is re-entrant, so a constructor running inside it can resolve through this
            // context again on the same thread.
            lock (scope.Gate)
                return resolve(scope, state);
        }
        catch (ActivationException e)
        {
            throw new ContainerException($"{this} could not resolve {requested.Name}: {Describe(e)}", e);
        }
        catch (ContainerException e)
        {
            throw new ContainerException($"{this} could not resolve {requested.Name}: {e.Message}", e);
        }
    }

    /// <summary>The outermost message names the chain of bindings being made, the innermost one the actual fault.</summary>
    private static string Describe(Exception exception)
    {
        var innermost = exception;
        while (innermost.InnerException is not null)
            innermost = innermost.InnerException;
        var outer = exception.Message.Trim();
        // An outer "Making Menu failed." around an innermost "file missing" gives "Making Menu
        // failed: file missing"; messages between the two are dropped.
        return ReferenceEquals(innermost, exception) ? outer : $"{outer.TrimEnd('.')}: {innermost.Message.Trim()}";
    }
}
