using System.Collections.ObjectModel;

namespace Solvane.Engine.Runtime;

/// <summary>A loaded scene: a named set of root objects that its game loop runs. Made by <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly ReadOnlyCollection<SceneObject> _rootsView;

    internal Scene(string name, GameLoop loop)
    {
        Name = name;
        Loop = loop;
        _rootsView = _roots.AsReadOnly();
    }

    public string Name { get; }

    /// <summary>True from the start of its build until it is unloaded.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => _rootsView;

    internal GameLoop Loop { get; }

    internal List<SceneObject> MutableRoots => _roots;

    /// <summary>Makes an object at the root of this scene, or last under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (!IsLoaded)
            throw new InvalidOperationException($"Scene '{Name}' is not loaded; '{name}' cannot be created in it.");
        if (parent is null)
        {
            var root = new SceneObject(name);
            root.MakeRootOf(this);
            return root;
        }

        if (parent.Scene != this)
            throw new ArgumentException($"'{parent.Path}' is not in scene '{Name}'.", nameof(parent));
        return parent.CreateChild(name);
    }

    /// <summary>Finds an object by names from a root down ("Canvas/Panel/Ok"), inactive ones included.</summary>
    public SceneObject? Find(string path) => SceneObject.FindAmong(_roots, SceneObject.SplitPath(path), 0);

    public override string ToString() => Name;

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void MarkLoaded() => IsLoaded = true;

    internal void Unload()
    {
        IsLoaded = false;
        foreach (var root in _roots.ToArray())
            root.DestroyImmediate();
    }
}
