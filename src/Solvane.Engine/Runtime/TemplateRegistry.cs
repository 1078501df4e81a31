namespace Solvane.Engine.Runtime;

/// <summary>
/// Templates: code that builds an object tree, registered under a resource path. Instantiating one builds it under a
/// parent, runs the instantiate hooks on the new root (the container wires the template's own context there), and
/// only then lets the new components wake up.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<SceneObject, SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly List<Action<SceneObject>> _instantiateHooks = [];

    /// <summary>Run on every new root after its build, in the order added.</summary>
    public IReadOnlyList<Action<SceneObject>> InstantiateHooks => _instantiateHooks;

    /// <summary>
    /// Registers <paramref name="build"/>, which makes the template's root under the parent it is given and returns it.
    /// </summary>
    public void Register(string resourcePath, Func<SceneObject, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(resourcePath, build))
            throw new InvalidOperationException($"A template is already registered at '{resourcePath}'.");
    }

    public bool Contains(string resourcePath) => _builders.ContainsKey(resourcePath);

    public void AddInstantiateHook(Action<SceneObject> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _instantiateHooks.Add(hook);
    }

    public SceneObject Instantiate(string resourcePath, SceneObject parent) => Instantiate(resourcePath, parent, null);

    /// <param name="wire">Runs on the new root after the hooks, before anything in it wakes (a caller's own wiring).</param>
    public SceneObject Instantiate(string resourcePath, SceneObject parent, Action<SceneObject>? wire)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        ArgumentNullException.ThrowIfNull(parent);
        if (!_builders.TryGetValue(resourcePath, out var build))
            throw new InvalidOperationException($"No template is registered at '{resourcePath}'.");

        var childrenBefore = parent.Children.ToArray();
        var loop = parent.Scene?.Loop;
        var deferral = loop?.DeferLifeCycle() ?? default;
        try
        {
            var root = build(parent);
            if (root is null || root.Parent != parent)
                throw new InvalidOperationException("its build did not return a new child of the parent it was given");
            foreach (var hook in _instantiateHooks.ToArray())
                hook(root);
            wire?.Invoke(root);
            return root;
        }
        catch (Exception exception)
        {
            // Take away whatever the failed build left under the parent before anything in it wakes up.
            foreach (var leftover in parent.Children.Except(childrenBefore).ToArray())
                leftover.DestroyImmediate();
            throw new InvalidOperationException($"Template '{resourcePath}' failed to instantiate: {exception.Message}", exception);
        }
        finally
        {
            deferral.Dispose();
        }
    }
}
