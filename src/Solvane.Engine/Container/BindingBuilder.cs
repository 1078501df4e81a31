namespace Solvane.Engine.Container;

/// <summary>The fluent tail of a <c>Bind</c> call; each call refines the one binding it was made for.</summary>
public sealed class BindingBuilder
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding)
    {
        _binding = binding;
    }

    /// <summary>One object per container, made on first request. The default.</summary>
    public BindingBuilder AsSingle()
    {
        _binding.IsTransient = false;
        return this;
    }

    /// <summary>A new object on every request.</summary>
    public BindingBuilder AsTransient()
    {
        _binding.IsTransient = true;
        return this;
    }

    /// <summary>Made when the context starts, even if nothing asks for it.</summary>
    public BindingBuilder NonLazy()
    {
        _binding.IsEager = true;
        return this;
    }

    /// <summary>Values for constructor parameters, each given to the first unfilled parameter of a type it fits.</summary>
    public BindingBuilder WithArguments(params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        if (Array.IndexOf(arguments, null) >= 0)
            throw new ArgumentException($"A null argument for {_binding.ConcreteType.Name} cannot be matched by type.", nameof(arguments));
        _binding.Arguments = arguments.ToArray();
        return this;
    }

    /// <summary>Binds an existing object; the container never disposes it.</summary>
    public BindingBuilder FromInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (!_binding.ConcreteType.IsInstanceOfType(instance))
            throw new ArgumentException($"{instance.GetType().Name} is not a {_binding.ConcreteType.Name}.", nameof(instance));
        _binding.Instance = instance;
        return this;
    }

    /// <summary>Makes the object with <paramref name="factory"/>, which gets the context the binding lives in.</summary>
    public BindingBuilder FromFactory<T>(Func<IResolver, T> factory)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!_binding.ConcreteType.IsAssignableFrom(typeof(T)))
            throw new ArgumentException($"A factory of {typeof(T).Name} cannot make a {_binding.ConcreteType.Name}.", nameof(factory));
        _binding.Factory = resolver => factory(resolver);
        return this;
    }

    /// <summary>Binds under an id only: reached with <see cref="IResolver.ResolveId{T}"/>, left out of lists.</summary>
    public BindingBuilder WithId(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        _binding.Id = id;
        return this;
    }
}
