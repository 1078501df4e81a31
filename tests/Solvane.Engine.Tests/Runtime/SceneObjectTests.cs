/*
 * Covers the object tree: searching it by component or path, rearranging it, and the changes it
 * refuses. Most tests start from BuildTree, whose inactive branch separates searches that skip
 * inactive objects from those that do not. Component searches skip that branch by default, while
 * Find walks through it. Objects are changed directly and no frame is run, so each effect must
 * show at once.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class SceneObjectTests
{
    /// <summary>
    /// The harness is not kept, because these tests need a loaded scene but no frames.
    /// </summary>
    private readonly Scene _scene = new LoopHarness().LoadScene();

    [Theory]
    [InlineData(false, "root,a,a1,b")]
    [InlineData(true, "root,a,a1,hidden,under-hidden,b")]
    public void Components_in_children_come_self_first_then_depth_first_in_child_order(bool includeInactive, string expected)
    {
        var root = BuildTree();

        var names = root.GetComponentsInChildren<Tag>(includeInactive).Select(t => t.Name);

        Assert.Equal(expected.Split(','), names);
    }

    [Fact]
    public void Components_in_children_are_found_by_interface_and_disabled_ones_are_included()
    {
        var root = BuildTree();
        // Enabled belongs to the component and active state to the object. Disabling this tag
        // leaves its object active, so the count is still four: root, a, a1 and b.
        root.Find("a")!.GetComponent<Tag>()!.Enabled = false;

        Assert.Equal(4, root.GetComponentsInChildren<INamed>().Count);
        Assert.Equal("root", root.GetComponentInChildren<INamed>()!.Name);
        Assert.Equal("a1", root.Find("a/a1")!.GetComponentInChildren<INamed>()!.Name);
    }

    [Fact]
    public void The_first_component_in_children_skips_inactive_objects_unless_asked()
    {
        var root = _scene.CreateObject("root");
        var hidden = _scene.CreateObject("hidden", root);
        hidden.SetActive(false);
        hidden.AddComponent(new Tag("hidden"));
        _scene.CreateObject("shown", root).AddComponent(new Tag("shown"));

        Assert.Equal("shown", root.GetComponentInChildren<Tag>()!.Name);
        Assert.Equal("hidden", root.GetComponentInChildren<Tag>(includeInactive: true)!.Name);
        // The object the search starts from is tested too. hidden carries a Tag of its own, yet
        // gives null and an empty list because it is inactive.
        Assert.Null(hidden.GetComponentInChildren<Tag>());
        Assert.Empty(hidden.GetComponentsInChildren<Tag>());
    }

    [Fact]
    public void Components_of_one_object_are_listed_in_the_order_they_were_added()
    {
        var obj = _scene.CreateObject("o");
        obj.AddComponent(new Tag("first"));
        obj.AddComponent<Recorder>();
        obj.AddComponent(new Tag("second"));

        Assert.Equal(["first", "second"], obj.GetComponents<Tag>().Select(t => t.Name));
        // Both component types match Component, so the one added first is returned.
        Assert.Equal("first", Assert.IsType<Tag>(obj.GetComponent<Component>()).Name);
        Assert.Null(obj.GetComponent<IDisposable>());
    }

    [Theory]
    [InlineData("a", "root/a")]
    [InlineData("a/a1", "root/a/a1")]
    [InlineData("hidden/under-hidden", "root/hidden/under-hidden")]
    [InlineData("dup/deep", "root/dup/deep")]
    [InlineData("a/missing", null)]
    [InlineData("a1", null)]
    public void Find_follows_child_names_including_inactive_ones_and_looks_past_a_sibling_of_the_same_name(string path, string? expected)
    {
        var root = BuildTree();
        // The first dup has no children and the second holds deep. A search that settled on the
        // first match would return null for "dup/deep", so it must go on to the next sibling.
        _scene.CreateObject("dup", root);
        _scene.CreateObject("deep", _scene.CreateObject("dup", root));

        Assert.Equal(expected, root.Find(path)?.Path);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a//b")]
    [InlineData("/a")]
    public void Find_refuses_a_malformed_path(string path) =>
        Assert.Throws<ArgumentException>(() => BuildTree().Find(path));

    [Fact]
    public void The_scene_finds_objects_from_its_roots()
    {
        BuildTree();

        Assert.Equal("root/a/a1", _scene.Find("root/a/a1")!.Path);
        // A scene path begins with the name of a root object, and a is only a child.
        Assert.Null(_scene.Find("a"));
    }

    [Fact]
    public void Reparenting_moves_the_object_with_its_children_and_keeps_child_order()
    {
        var root = BuildTree();
        var a = root.Find("a")!;
        var b = root.Find("b")!;

        a.SetParent(b);

        // root had a, hidden and b. Taking a out leaves the other two in their former order.
        Assert.Equal(["hidden", "b"], root.Children.Select(c => c.Name));
        Assert.Equal("root/b/a/a1", b.Find("a/a1")!.Path);
        Assert.Same(b, a.Parent);

        // A null parent makes the object a root of the scene it was already in, and its children
        // go with it.
        a.SetParent(null);
        Assert.Contains(a, _scene.RootObjects);
        Assert.Same(_scene, a.Find("a1")!.Scene);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_itself_or_its_descendants()
    {
        var root = BuildTree();

        Assert.Throws<ArgumentException>(() => root.SetParent(root));
        // Either move would make a loop in the tree, and a walk through children or parents would
        // then not end.
        Assert.Throws<ArgumentException>(() => root.SetParent(root.Find("a/a1")));
    }

    [Fact]
    public void The_sibling_index_reorders_children()
    {
        var root = BuildTree();
        var b = root.Find("b")!;

        b.SetSiblingIndex(0);

        // From a, hidden, b the last child moves to the front and the others shift back by one.
        // The inactive child holds a place like any other.
        Assert.Equal(["b", "a", "hidden"], root.Children.Select(c => c.Name));
        Assert.Equal(0, b.SiblingIndex);
    }

    [Fact]
    public void A_destroyed_object_refuses_changes()
    {
        var obj = _scene.CreateObject("o");
        // Takes effect without a frame, so the flag, the refusals and the empty root list can be
        // checked straight away.
        obj.DestroyImmediate();

        Assert.True(obj.IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => obj.SetActive(false));
        Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Recorder>());
        Assert.Empty(_scene.RootObjects);
    }

    [Fact]
    public void Creating_under_a_parent_of_another_scene_is_refused()
    {
        var harness = new LoopHarness();
        var first = harness.LoadScene("first");
        // Both scenes come from one loop and manager, so the refusal can only be about the
        // parent's scene.
        var second = harness.LoadScene("second");

        Assert.Throws<ArgumentException>(() => first.CreateObject("x", second.CreateObject("parent")));
    }

    // root
    //   a        (Tag a)
    //     a1     (Tag a1)
    //   hidden   inactive (Tag hidden)
    //     under-hidden (Tag under-hidden)
    //   b        (Tag b)
    private SceneObject BuildTree()
    {
        var root = _scene.CreateObject("root");
        root.AddComponent(new Tag("root"));
        var a = _scene.CreateObject("a", root);
        a.AddComponent(new Tag("a"));
        _scene.CreateObject("a1", a).AddComponent(new Tag("a1"));
        var hidden = _scene.CreateObject("hidden", root);
        hidden.AddComponent(new Tag("hidden"));
        _scene.CreateObject("under-hidden", hidden).AddComponent(new Tag("under-hidden"));
        // Switched off last, once its child is in place, and only on this object. under-hidden
        // keeps its own flag and is inactive through its parent.
        hidden.SetActive(false);
        _scene.CreateObject("b", root).AddComponent(new Tag("b"));
        return root;
    }

    /// <summary>
    /// Lets the tests search by an interface that Recorder lacks and Tag implements.
    /// </summary>
    private interface INamed
    {
        string Name { get; }
    }

    private sealed class Tag(string name) : Component, INamed
    {
        public string Name { get; } = name;
    }
}
