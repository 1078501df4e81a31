using Solvane.Engine.Serialization;

namespace Solvane.Core.Storage;

/// <summary>
/// Prepares the save types of every store of the game (see <see cref="BinarySaveSerializer.Prepare"/>), so that the
/// stores reading their files at start-up pay for their bytes only. The type models it builds are the process's, so
/// the desktop game runs it on a worker while its window opens. It touches no file.
/// </summary>
public static class StorageWarmUp
{
    /// <summary>The file root type of each store class of the game, each once.</summary>
    public static IReadOnlyList<Type> RootTypes { get; } = FindRootTypes();

    public static void Run()
    {
        var serializer = new BinarySaveSerializer();
        foreach (var type in RootTypes)
        {
            try
            {
                serializer.Prepare(type);
            }
            catch (Exception)
            {
                // Only a head start: a type that cannot be saved fails its store's own read or write, with its message.
            }
        }
    }

    /// <summary>The file root type of a store class; null for any other class.</summary>
    internal static Type? RootTypeOf(Type type)
    {
        for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (baseType.IsGenericType && baseType.GetGenericTypeDefinition() == typeof(StorageHandler<>))
                return baseType.GetGenericArguments()[0];
        }

        return null;
    }

    private static Type[] FindRootTypes()
    {
        var found = new List<Type>();
        foreach (var type in typeof(StorageWarmUp).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters && RootTypeOf(type) is { } root && !found.Contains(root))
                found.Add(root);
        }

        return [.. found];
    }
}
