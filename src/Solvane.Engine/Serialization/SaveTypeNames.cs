using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Text;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The type and library names written into records, and the version-free keys that the reader matches them by,
/// so a save of one build reads in the next one and files of the platform's formatter read too.
/// </summary>
internal static class SaveTypeNames
{
    private const string SystemLibrary = "mscorlib";
    private const string SystemKey = "*";

    // Every record written asks for its library; reading an assembly's name builds a new name object each time.
    private static readonly ConcurrentDictionary<Assembly, string> LibraryNames = new();

    public static bool IsSystemAssembly(Assembly assembly) => ReferenceEquals(LibraryName(assembly), SystemLibrary);

    public static string LibraryName(Assembly assembly) => LibraryNames.GetOrAdd(assembly, static a =>
    {
        if (a == typeof(object).Assembly)
            return SystemLibrary;
        var name = a.GetName().Name;
        return name is null || IsSystemLibraryName(name) ? SystemLibrary : name;
    });

    public static string RecordName(Type type)
    {
        var text = new StringBuilder();
        AppendRecordName(text, type);
        return text.ToString();
    }

    public static string Key(Type type) =>
        Key(TypeName.Parse(type.AssemblyQualifiedName)) ?? throw new ArgumentException($"{type} has no save name.");

    /// <summary>The key of a name read from a file, or null when it cannot name a type we save.</summary>
    public static string? Key(TypeName name)
    {
        var text = new StringBuilder();
        return AppendKey(text, name) ? text.ToString() : null;
    }

    private static bool IsSystemLibraryName(string name) =>
        name is "mscorlib" or "netstandard" or "System" || name.StartsWith("System.", StringComparison.Ordinal);

    private static void AppendRecordName(StringBuilder text, Type type)
    {
        if (type.IsArray)
        {
            AppendRecordName(text, type.GetElementType()!);
            text.Append("[]");
            return;
        }

        if (!type.IsConstructedGenericType)
        {
            text.Append(type.FullName);
            return;
        }

        text.Append(type.GetGenericTypeDefinition().FullName).Append('[');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            text.Append('[');
            AppendRecordName(text, arguments[i]);
            text.Append(", ").Append(LibraryName(arguments[i].Assembly)).Append(']');
        }

        text.Append(']');
    }

    private static bool AppendKey(StringBuilder text, TypeName name)
    {
        if (name.IsArray)
        {
            if (!name.IsSZArray || !AppendKey(text, name.GetElementType()))
                return false;
            text.Append("[]");
            return true;
        }

        if (name.IsPointer || name.IsByRef)
            return false;

        if (!name.IsConstructedGenericType)
        {
            text.Append(name.FullName).Append('@').Append(AssemblyKey(name.AssemblyName?.Name));
            return true;
        }

        if (!AppendKey(text, name.GetGenericTypeDefinition()))
            return false;
        text.Append('[');
        var arguments = name.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
                text.Append(',');
            if (!AppendKey(text, arguments[i]))
                return false;
        }

        text.Append(']');
        return true;
    }

    private static string AssemblyKey(string? name) =>
        name is null || IsSystemLibraryName(name) ? SystemKey : name;
}
