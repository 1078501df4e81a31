using System.Globalization;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Paths to objects below a screen's root: child names separated by "/", each optionally followed by a zero-based
/// index in brackets that picks among siblings of the same name ("List/Content/Item[2]/Button"; "Item" is "Item[0]").
/// The root itself is not named; the empty path is the root.
/// </summary>
public static class UiPath
{
    /// <summary>The object at <paramref name="path"/> below <paramref name="root"/>; throws naming the first step not found.</summary>
    public static SceneObject Resolve(SceneObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(path);
        var current = root;
        if (path.Length == 0)
            return current;
        var walked = "";
        foreach (var segment in path.Split('/'))
        {
            var (name, index) = ParseSegment(segment, path);
            var found = Nth(current, name, index);
            walked = walked.Length == 0 ? segment : $"{walked}/{segment}";
            current = found ?? throw new KeyNotFoundException($"No object '{walked}' below '{root.Path}' (path '{path}').");
        }

        return current;
    }

    /// <summary>The path of <paramref name="target"/> below <paramref name="root"/>, with indices only where siblings share a name.</summary>
    public static string Of(SceneObject root, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(target);
        var segments = new List<string>();
        for (var o = target; o != root; o = o.Parent)
        {
            if (o?.Parent is not { } parent)
                throw new ArgumentException($"'{target.Path}' is not below '{root.Path}'.", nameof(target));
            var index = 0;
            var same = 0;
            foreach (var sibling in parent.Children)
            {
                if (sibling.Name != o.Name)
                    continue;
                if (sibling == o)
                    index = same;
                same++;
            }

            segments.Add(same > 1 ? $"{o.Name}[{index.ToString(CultureInfo.InvariantCulture)}]" : o.Name);
        }

        segments.Reverse();
        return string.Join('/', segments);
    }

    private static (string Name, int Index) ParseSegment(string segment, string path)
    {
        if (segment.Length == 0)
            throw new ArgumentException($"Path '{path}' has an empty step.", nameof(path));
        var open = segment.LastIndexOf('[');
        if (open < 0 || !segment.EndsWith(']'))
            return (segment, 0);
        var digits = segment.AsSpan(open + 1, segment.Length - open - 2);
        if (open == 0 || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new ArgumentException($"Step '{segment}' of path '{path}' is not a name with an index such as 'Item[2]'.", nameof(path));
        return (segment[..open], index);
    }

    private static SceneObject? Nth(SceneObject parent, string name, int index)
    {
        var seen = 0;
        foreach (var child in parent.Children)
        {
            if (child.Name != name)
                continue;
            if (seen == index)
                return child;
            seen++;
        }

        return null;
    }
}
