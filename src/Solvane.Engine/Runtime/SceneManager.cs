namespace Solvane.Engine.Runtime;

/// <summary>
/// Scenes by name: each is registered as code that builds it, and loaded additively, so several can be loaded at once.
/// A scene's components wake up only after its build and the load hooks have run.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<Action<Scene>> _loadHooks = [];
    private readonly GameLoop _loop;

    public SceneManager(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
    }

    /// <summary>Loaded scenes in the order they were loaded.</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Run after a scene is built and before its components wake up, in the order added.</summary>
    public IReadOnlyList<Action<Scene>> LoadHooks => _loadHooks;

    public void RegisterScene(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(name, build))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void AddLoadHook(Action<Scene> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _loadHooks.Add(hook);
    }

    /// <summary>Builds the scene now, next to those already loaded, and returns it.</summary>
    public Scene LoadAdditive(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        if (IsLoaded(name))
            throw new InvalidOperationException($"Scene '{name}' is already loaded.");

        var scene = new Scene(name, _loop);
        scene.MarkLoaded();
        _loaded.Add(scene);
        var deferral = _loop.DeferLifeCycle();
        try
        {
            build(scene);
            foreach (var hook in _loadHooks.ToArray())
                hook(scene);
        }
        catch (Exception exception)
        {
            // Half a scene would keep running; take it down before anything in it wakes up.
            Remove(scene);
            throw new InvalidOperationException($"Scene '{name}' failed to load: {exception.Message}", exception);
        }
        finally
        {
            deferral.Dispose();
        }

        return scene;
    }

    /// <summary>Destroys the scene's objects now; false when no scene of that name is loaded.</summary>
    public bool Unload(string name)
    {
        if (GetScene(name) is not { } scene)
            return false;
        Remove(scene);
        return true;
    }

    /// <summary>The loaded scene of that name, or null.</summary>
    public Scene? GetScene(string name) => _loaded.Find(s => s.Name == name);

    public bool IsLoaded(string name) => GetScene(name) is not null;

    private void Remove(Scene scene)
    {
        _loaded.Remove(scene);
        scene.Unload();
    }
}
