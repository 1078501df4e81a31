/*
 * Builds a case-sensitive, ordinal lookup once in the constructor, and nothing changes it
 * afterwards. ScreenManager's replace and open-as-root paths call Get before closing anything, so
 * an unknown id fails with the stack intact.
 */
namespace Solvane.UI.Core;

/// <summary>The configured screens by id.</summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<string, ScreenDefinition> _map = new(StringComparer.Ordinal);

    public ScreenRegistry(IReadOnlyList<ScreenDefinition> screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        foreach (var screen in screens)
        {
            // A null entry, a null id and an empty id all fail this one pattern.
            if (screen?.Id is not { Length: > 0 } id)
                throw new ArgumentException("A screen definition has no id.", nameof(screens));
            if (!_map.TryAdd(id, screen))
                throw new ArgumentException($"Screen '{id}' is defined twice.", nameof(screens));
        }
    }

    public IReadOnlyCollection<ScreenDefinition> All => _map.Values;

    /// <summary>
    /// A null id throws here, while Get reports it as not registered.
    /// </summary>
    public bool Contains(string id) => _map.ContainsKey(id);

    /// <summary>The definition; an id that is not configured is a key-not-found error naming it.</summary>
    public ScreenDefinition Get(string id) =>
        id is not null && _map.TryGetValue(id, out var screen) ? screen : throw new KeyNotFoundException($"Screen '{id}' not registered.");
}
