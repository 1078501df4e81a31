using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>One entry of an installer's record: what is bound, under which types, and how it is made.</summary>
internal sealed class Binding
{
    private static readonly object[] NoArguments = [];

    public Binding(int index, Type concreteType, IReadOnlyList<Type> services)
    {
        Index = index;
        ConcreteType = concreteType;
        Services = services;
    }

    /// <summary>Position in the container's record; the order everything at start follows.</summary>
    public int Index { get; }

    /// <summary>The most specific type known for what this binding yields; every service is assignable from it.</summary>
    public Type ConcreteType { get; }

    public IReadOnlyList<Type> Services { get; }

    public bool IsTransient { get; set; }

    public bool IsEager { get; set; }

    public IReadOnlyList<object> Arguments { get; set; } = NoArguments;

    public object? Instance { get; set; }

    public Func<IResolver, object>? Factory { get; set; }

    public string? Id { get; set; }

    public bool IsBoundAs(Type service) => Services.Contains(service);

    public bool IsInitializable => IsBoundAs(typeof(IInitializable));

    public bool IsTickParticipant =>
        IsBoundAs(typeof(ITickable)) || IsBoundAs(typeof(IFixedTickable)) || IsBoundAs(typeof(ILateTickable));

    /// <summary>Made when the context starts rather than on first request.</summary>
    public bool IsCreatedAtStart => IsEager || IsInitializable || IsTickParticipant;

    /// <summary>Refuses a binding that cannot say how its object is made.</summary>
    public void Check()
    {
        var ways = (Instance is null ? 0 : 1) + (Factory is null ? 0 : 1);
        if (ways > 1)
            throw new ContainerException($"{this} has both an instance and a factory.");
        if (ways == 1 && Arguments.Count > 0)
            throw new ContainerException($"{this} has arguments, but it is not constructed by the container.");
        if (ways == 0 && (ConcreteType.IsAbstract || ConcreteType.IsInterface))
            throw new ContainerException($"{this} is abstract: bind a class, an instance or a factory.");
    }

    public override string ToString()
    {
        var services = string.Join(", ", Services.Select(s => s.Name));
        var id = Id is null ? "" : $" with id '{Id}'";
        return $"{ConcreteType.Name} (bound as {services}{id})";
    }
}
