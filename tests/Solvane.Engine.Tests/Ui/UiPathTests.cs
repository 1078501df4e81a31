/*
 * Checks that UiPath turns a slash-separated path into a scene object and back again. Each path is
 * resolved in the tree from BuildList, and Describe then works out where the result sits from its
 * parent links alone, so the expectation doesn't lean on UiPath itself. Further cases separate a
 * well-formed path that leads nowhere from a malformed one by exception type.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class UiPathTests
{
    [Theory]
    [InlineData("", "Screen")]
    [InlineData("List", "Screen/List")]
    [InlineData("List/Item", "Screen/List/Item#0")]
    [InlineData("List/Item[0]", "Screen/List/Item#0")]
    [InlineData("List/Item[2]/Label", "Screen/List/Item#2/Label")]
    public void A_path_names_children_from_the_root_with_an_index_among_same_named_siblings(string path, string expected)
    {
        var root = BuildList();

        var found = UiPath.Resolve(root, path);

        Assert.Equal(expected, Describe(found));
        // Compared by reference, so the path written by Of must lead to this very object and not
        // to a sibling of the same name.
        Assert.Same(found, UiPath.Resolve(root, UiPath.Of(root, found)));
    }

    [Theory]
    [InlineData("List/Item[3]", "List/Item[3]")]
    [InlineData("List/Missing/Label", "List/Missing")]
    public void A_path_to_nothing_names_the_first_step_not_found(string path, string missing)
    {
        var root = BuildList();

        var error = Assert.Throws<KeyNotFoundException>(() => UiPath.Resolve(root, path));

        Assert.Contains($"'{missing}'", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("List//Item")]
    [InlineData("List/Item[x]")]
    [InlineData("List/[1]")]
    public void A_malformed_path_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => UiPath.Resolve(BuildList(), path));

    private static SceneObject BuildList()
    {
        var root = new SceneObject("Screen");
        var list = root.CreateChild("List");
        for (var i = 0; i < 3; i++)
            list.CreateChild("Item").CreateChild("Label");
        list.CreateChild("Footer");
        return root;
    }

    private static string Describe(SceneObject o)
    {
        var parts = new List<string>();
        for (var x = o; x is not null; x = x.Parent)
        {
            // The root has no parent, so sameNamed is null and its bare name is used. The third of
            // three Items gives Item#2, while a lone Label gets no suffix.
            var sameNamed = x.Parent?.Children.Where(c => c.Name == x.Name).ToList();
            parts.Add(sameNamed is { Count: > 1 } ? $"{x.Name}#{sameNamed.IndexOf(x)}" : x.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }
}
