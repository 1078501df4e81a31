using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Names for the 32 render layers that cameras choose from. Layer 0 is "Default". A template puts a character into a
/// preview layer with <see cref="SetLayerRecursively"/>, and the preview camera draws only that layer.
/// </summary>
public sealed class RenderLayers
{
    public const int MaxLayers = 32;

    public const string DefaultName = "Default";

    private readonly string?[] _names = new string?[MaxLayers];

    public RenderLayers()
    {
        _names[0] = DefaultName;
    }

    /// <summary>The layer of that name, made on first use; a 33rd name is refused.</summary>
    public int Define(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var known = IndexOf(name);
        if (known >= 0)
            return known;
        for (var i = 0; i < MaxLayers; i++)
        {
            if (_names[i] is null)
            {
                _names[i] = name;
                return i;
            }
        }

        throw new InvalidOperationException($"No render layer is free for '{name}'; all {MaxLayers} have names.");
    }

    /// <summary>The layer of that name, or -1 when there is none.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < MaxLayers; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    public string? NameOf(int layer) => layer is >= 0 and < MaxLayers ? _names[layer] : null;

    /// <summary>A culling mask of the named layers (each defined on first use).</summary>
    public int MaskOf(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Define(name);
        return mask;
    }

    public static bool MaskContains(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>Moves an object and everything below it, inactive objects included, to a layer.</summary>
    public static void SetLayerRecursively(SceneObject root, int layer)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var transform in root.GetComponentsInChildren<Transform>(includeInactive: true))
            transform.Layer = layer;
    }
}
