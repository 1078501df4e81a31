using System.Diagnostics.CodeAnalysis;

namespace Solvane.Engine.Container;

/// <summary>Looks things up in a started context; the context binds itself under this interface.</summary>
public interface IResolver
{
    T Resolve<T>()
        where T : notnull;

    object Resolve(Type type);

    bool TryResolve<T>([MaybeNullWhen(false)] out T instance)
        where T : notnull;

    /// <summary>Every binding of <typeparamref name="T"/> this context sees: the parent's first, then its own, in binding order.</summary>
    IReadOnlyList<T> ResolveAll<T>();

    /// <summary>The binding of <typeparamref name="T"/> given <c>WithId(id)</c>.</summary>
    T ResolveId<T>(string id)
        where T : notnull;

    /// <summary>
    /// Builds a new object of a class that need not be bound, its constructor fed from this context and from
    /// <paramref name="arguments"/> (matched by type). The caller owns it: the context does not dispose it.
    /// </summary>
    T Instantiate<T>(params object[] arguments)
        where T : class;

    /// <inheritdoc cref="Instantiate{T}"/>
    object Instantiate(Type type, params object[] arguments);
}
