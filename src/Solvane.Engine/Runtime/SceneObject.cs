using System.Collections.ObjectModel;

namespace Solvane.Engine.Runtime;

/// <summary>
/// A node of a scene's object tree: a name, an active flag, ordered children and components. An object runs its
/// components' callbacks only while it is active in hierarchy and belongs to a loaded scene. One made with the
/// constructor is detached until it is parented under an object of a scene.
/// </summary>
public sealed class SceneObject
{
    // One spare list per thread for the refresh walk: every activation, reparenting and destruction makes one.
    [ThreadStatic]
    private static List<Component>? t_spareComponents;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private readonly ReadOnlyCollection<SceneObject> _childrenView;
    private readonly ReadOnlyCollection<Component> _componentsView;
    private SceneObject? _parent;
    private Scene? _rootOf;
    private bool _activeSelf = true;
    private bool _destroyPending;

    public SceneObject(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        _childrenView = _children.AsReadOnly();
        _componentsView = _components.AsReadOnly();
    }

    public string Name { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents, and not waiting to be destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o._parent)
            {
                if (!o._activeSelf || o._destroyPending)
                    return false;
            }

            return true;
        }
    }

    /// <summary>True once the object is gone.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Between <see cref="Destroy"/> and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending => _destroyPending && !IsDestroyed;

    public SceneObject? Parent => _parent;

    /// <summary>The children in order. A live view: copy it before changing the tree while walking it.</summary>
    public IReadOnlyList<SceneObject> Children => _childrenView;

    public IReadOnlyList<Component> Components => _componentsView;

    /// <summary>The scene of this object's root, or null while detached.</summary>
    public Scene? Scene => Root._rootOf;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o._parent is not null)
                o = o._parent;
            return o;
        }
    }

    /// <summary>Names from the root down, separated by slashes.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>Position among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex => _parent is not null ? _parent._children.IndexOf(this) : _rootOf?.IndexOfRoot(this) ?? 0;

    /// <summary>The loop that runs this object's components right now, or null when they should be quiet.</summary>
    internal GameLoop? LiveLoop
    {
        get
        {
            var o = this;
            while (true)
            {
                if (!o._activeSelf || o._destroyPending)
                    return null;
                if (o._parent is null)
                    return o._rootOf is { IsLoaded: true } scene ? scene.Loop : null;
                o = o._parent;
            }
        }
    }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshSubtree();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/>, last among its children; null makes it a root of the scene
    /// it is in (or detaches it when it has none).
    /// </summary>
    public void SetParent(SceneObject? parent)
    {
        ThrowIfDestroyed();
        if (parent is not null)
        {
            parent.ThrowIfDestroyed();
            for (var o = parent; o is not null; o = o._parent)
            {
                if (o == this)
                    throw new ArgumentException($"'{Path}' cannot be parented under itself or its own child '{parent.Path}'.", nameof(parent));
            }

            if (Scene is { } from && parent.Scene is { } to && from.Loop != to.Loop)
                throw new ArgumentException($"'{Path}' cannot move to a scene of another game loop.", nameof(parent));
        }

        if (parent == _parent)
            return;

        var scene = Scene;
        var oldParent = _parent;
        Unlink();
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else if (scene is not null)
        {
            _rootOf = scene;
            scene.AddRoot(this);
        }

        RefreshSubtree();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        NotifyParentChanged();
    }

    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        var siblings = _parent?._children ?? _rootOf?.MutableRoots;
        if (siblings is null)
            return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        _parent?.NotifyChildrenChanged();
    }

    /// <summary>Makes a new child, last among the children; it goes live at once when this object is live.</summary>
    public SceneObject CreateChild(string name)
    {
        ThrowIfDestroyed();
        var child = new SceneObject(name);
        child._parent = this;
        _children.Add(child);
        NotifyChildrenChanged();
        return child;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (interfaces work), enabled or not.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public IReadOnlyList<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>Searches this object first, then its children depth-first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        return FirstInSubtree<T>(includeInactive);
    }

    /// <summary>This object's components first, then its children's depth-first in child order.</summary>
    public IReadOnlyList<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The same search into a list of the caller's (cleared first), for searches repeated every few frames.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (includeInactive || ActiveInHierarchy)
            CollectSubtree(results, includeInactive);
    }

    /// <summary>Finds a descendant by child names separated by slashes ("Panel/Buttons/Ok"), inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var names = SplitPath(path);
        return FindAmong(_children, names, 0);
    }

    /// <summary>Switches the object off at once and removes it, with its children, when the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _destroyPending)
            return;
        if (Scene?.Loop is not { } loop)
        {
            DestroyImmediate();
            return;
        }

        _destroyPending = true;
        loop.ScheduleDestroy(this);
        RefreshSubtree();
    }

    /// <summary>Removes the object and its children now. Meant for hosts and tests; game code uses <see cref="Destroy"/>.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
            return;
        _destroyPending = true;
        RefreshSubtree(allowDefer: false);
        var doomed = new List<SceneObject>();
        CollectObjects(doomed);
        foreach (var o in doomed)
            o.IsDestroyed = true;
        foreach (var o in doomed)
        {
            foreach (var component in o._components.ToArray())
                component.DestroyNow();
        }

        var parent = _parent;
        Unlink();
        parent?.NotifyChildrenChanged();
    }

    public override string ToString() => Path;

    internal static string[] SplitPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var names = path.Split('/');
        if (names.Any(n => n.Length == 0))
            throw new ArgumentException($"'{path}' is not a path of object names separated by single slashes.", nameof(path));
        return names;
    }

    internal static SceneObject? FindAmong(IReadOnlyList<SceneObject> candidates, string[] names, int depth)
    {
        // Siblings may share a name; keep looking in the next one when the rest of the path is not under the first.
        foreach (var candidate in candidates)
        {
            if (candidate.Name != names[depth])
                continue;
            if (depth == names.Length - 1)
                return candidate;
            if (FindAmong(candidate._children, names, depth + 1) is { } found)
                return found;
        }

        return null;
    }

    internal void MakeRootOf(Scene scene)
    {
        _rootOf = scene;
        scene.AddRoot(this);
        RefreshSubtree();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnChildrenChanged();
    }

    private void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnParentChanged();
    }

    private void Unlink()
    {
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            _rootOf?.RemoveRoot(this);
        _parent = null;
        _rootOf = null;
    }

    private void RefreshSubtree(bool allowDefer = true)
    {
        // The walk goes over a snapshot, since callbacks may change the tree; a refresh inside a refresh takes a new list.
        var components = t_spareComponents ?? [];
        t_spareComponents = null;
        try
        {
            CollectSubtree(components, includeInactive: true);
            foreach (var component in components)
                component.Refresh(allowDefer);
        }
        finally
        {
            components.Clear();
            t_spareComponents = components;
        }
    }

    private void CollectOwn<T>(List<T> into)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }
    }

    private void CollectSubtree<T>(List<T> into, bool includeInactive)
        where T : class
    {
        CollectOwn(into);
        foreach (var child in _children)
        {
            if (includeInactive || (child._activeSelf && !child._destroyPending))
                child.CollectSubtree(into, includeInactive);
        }
    }

    private T? FirstInSubtree<T>(bool includeInactive)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if ((includeInactive || (child._activeSelf && !child._destroyPending)) && child.FirstInSubtree<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    private void CollectObjects(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
            child.CollectObjects(into);
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"'{Path}' was destroyed.");
    }
}
