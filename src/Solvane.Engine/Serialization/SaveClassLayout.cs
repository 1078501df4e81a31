using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>What the first record of a class-like type in a file says about it: name, members, their types.</summary>
internal sealed class SaveClassLayout
{
    public SaveClassLayout(string name, string[] memberNames, SaveTypeModel[] memberModels, Assembly? library)
    {
        Name = name;
        MemberNames = memberNames;
        MemberModels = memberModels;
        Library = library;
        var required = new List<Assembly>();
        if (library is not null)
            required.Add(library);
        foreach (var model in memberModels)
        {
            if (model.ClassInfoAssembly is { } assembly && !required.Contains(assembly))
                required.Add(assembly);
        }

        RequiredLibraries = [.. required];
    }

    public string Name { get; }

    public string[] MemberNames { get; }

    public SaveTypeModel[] MemberModels { get; }

    /// <summary>The library of a game type; null for a platform type (a system class record).</summary>
    public Assembly? Library { get; }

    public Assembly[] RequiredLibraries { get; }
}
