using System.Collections.Concurrent;

namespace Solvane.Engine.Container;

/// <summary>
/// What a started context resolves through: its own bindings by service and by id, then its parent's. Singletons
/// are made and kept by the scope that binds them, from what that scope sees; anything made anew on a request is
/// made from the requesting scope and belongs to it. Every scope disposes what it made, newest first.
/// </summary>
/// <remarks>
/// Screens open all the time, so this stays a few dictionary look-ups per request: no resolve pipeline, no
/// registry copied per scope.
/// </remarks>
internal sealed class BindingScope
{
    private static readonly ConcurrentDictionary<Type, Func<BindingScope, object>> FuncMakers = new();

    private readonly Dictionary<Type, List<Binding>> _byService = [];
    private readonly Dictionary<(string Id, Type Service), Binding> _byId = [];
    private readonly object?[] _singletons;
    private readonly List<IDisposable> _made = [];
    private readonly BindingScope _root;

    // The bindings being made right now, outermost first: a binding met again inside itself is a cycle. Kept by
    // the root, since a request may pass through several scopes of one tree.
    private readonly List<Binding> _activating = [];
    private readonly Lock _gate = new();

    public BindingScope(Context owner, BindingScope? parent, IReadOnlyList<Binding> bindings)
    {
        Owner = owner;
        Parent = parent;
        _root = parent?._root ?? this;
        _singletons = new object?[bindings.Count];
        Add(new Binding(-1, owner.GetType(), [typeof(IResolver), typeof(Context)]) { Instance = owner });
        foreach (var binding in bindings)
            Add(binding);
    }

    public Context Owner { get; }

    public BindingScope? Parent { get; }

    /// <summary>The one lock of a context tree: resolving stays safe for a host that asks from a worker.</summary>
    public Lock Gate => _root._gate;

    public bool CanResolve(Type type) =>
        Find(type) is not null || ListElement(type) is not null || FuncResult(type) is { } made && CanResolve(made);

    /// <summary>The last binding of <paramref name="type"/> here, else the parent's; lists and makers when none is bound.</summary>
    public object Resolve(Type type)
    {
        if (Find(type) is { } found)
            return Get(found.Binding, found.Scope);
        if (ListElement(type) is { } element)
            return ResolveAll(element);
        if (FuncResult(type) is { } made && CanResolve(made))
            return FuncMakers.GetOrAdd(made, MakerFor)(this);
        throw new ContainerException($"nothing is bound for {type.Name}");
    }

    /// <summary>Every binding of <paramref name="element"/> in binding order, the parent's first; id bindings left out.</summary>
    public Array ResolveAll(Type element)
    {
        var chain = new List<(Binding, BindingScope)>();
        Collect(element, chain);
        var all = Array.CreateInstance(element, chain.Count);
        for (var i = 0; i < chain.Count; i++)
            all.SetValue(Get(chain[i].Item1, chain[i].Item2), i);
        return all;
    }

    public bool TryResolveId(string id, Type type, out object? instance)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            if (scope._byId.TryGetValue((id, type), out var binding))
            {
                instance = Get(binding, scope);
                return true;
            }
        }

        instance = null;
        return false;
    }

    /// <summary>The object of exactly this one of the scope's own bindings.</summary>
    public object GetOwn(Binding binding) => Get(binding, this);

    /// <summary>Disposes what this scope made, newest first.</summary>
    public void DisposeMade()
    {
        for (var i = _made.Count - 1; i >= 0; i--)
        {
            var disposable = _made[i];
            _made.RemoveAt(i);
            disposable.Dispose();
        }
    }

    private void Add(Binding binding)
    {
        foreach (var service in binding.Services)
        {
            if (binding.Id is { } id)
            {
                _byId[(id, service)] = binding;
                continue;
            }

            if (!_byService.TryGetValue(service, out var list))
                _byService.Add(service, list = []);
            list.Add(binding);
        }
    }

    private (Binding Binding, BindingScope Scope)? Find(Type type)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            if (scope._byService.TryGetValue(type, out var bindings))
                return (bindings[^1], scope);
        }

        return null;
    }

    private void Collect(Type element, List<(Binding, BindingScope)> into)
    {
        Parent?.Collect(element, into);
        if (_byService.TryGetValue(element, out var bindings))
        {
            foreach (var binding in bindings)
                into.Add((binding, this));
        }
    }

    /// <param name="owner">The scope the binding belongs to.</param>
    private object Get(Binding binding, BindingScope owner)
    {
        if (binding.Instance is { } instance)
            return instance;
        if (binding.IsTransient)
            return Make(binding, owner, this);
        return owner._singletons[binding.Index] ??= Make(binding, owner, owner);
    }

    /// <param name="maker">The scope that makes the object, feeds its constructor and disposes it.</param>
    private object Make(Binding binding, BindingScope owner, BindingScope maker)
    {
        var activating = _root._activating;
        if (activating.Contains(binding))
            throw new ContainerException($"circular dependency: {Chain(activating, binding)}");
        activating.Add(binding);
        try
        {
            var made = binding.Factory is { } factory
                ? factory(owner.Owner) ?? throw new ContainerException($"the factory of {binding.ConcreteType.Name} returned null")
                : ConstructorActivator.Create(binding.ConcreteType, binding.Arguments, maker);
            if (made is IDisposable disposable)
                maker._made.Add(disposable);
            return made;
        }
        catch (Exception e) when (e is not ActivationException)
        {
            throw new ActivationException($"while creating {Chain(activating, null)}", e);
        }
        finally
        {
            activating.RemoveAt(activating.Count - 1);
        }
    }

    private static string Chain(List<Binding> activating, Binding? again) =>
        string.Join(" -> ", activating.Append(again).OfType<Binding>().Select(b => b.ConcreteType.Name));

    private static Type? ListElement(Type type)
    {
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IList<>)
               || definition == typeof(IReadOnlyCollection<>) || definition == typeof(ICollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static Type? FuncResult(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Func<>) ? type.GetGenericArguments()[0] : null;

    private static Func<BindingScope, object> MakerFor(Type made) =>
        typeof(BindingScope).GetMethod(nameof(MakerOf), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(made)
            .CreateDelegate<Func<BindingScope, object>>();

    /// <summary>A <c>Func&lt;T&gt;</c> that asks the scope it was given from anew on each call.</summary>
    private static object MakerOf<T>(BindingScope scope) => new Func<T>(() => (T)scope.Owner.Resolve(typeof(T)));
}
