using Solvane.Engine.Container;

namespace Solvane.Features.Analytics;

/// <summary>
/// Finds game services for analytics at first use rather than at construction, and tolerates their absence:
/// analytics only reads, and a feature that is not part of this build (or of a test) simply reads as missing.
/// </summary>
public sealed class AnalyticsServiceLookup
{
    private readonly IResolver? _resolver;
    private readonly IReadOnlyList<object> _services;
    private readonly Dictionary<Type, object?> _found = [];

    public AnalyticsServiceLookup(IResolver resolver)
    {
        _resolver = resolver;
        _services = [];
    }

    private AnalyticsServiceLookup(IReadOnlyList<object> services)
    {
        _services = services;
    }

    /// <summary>A lookup that knows only the given objects; for tests and tools.</summary>
    public static AnalyticsServiceLookup Of(params object[] services) => new(services.ToArray());

    /// <summary>The service, or null when nothing of that type is bound.</summary>
    public T? Find<T>()
        where T : class
    {
        if (_found.TryGetValue(typeof(T), out var known))
            return (T?)known;
        var service = _resolver is null
            ? _services.OfType<T>().FirstOrDefault()
            : _resolver.TryResolve<T>(out var resolved) ? resolved : null;
        // A running container's bindings never change, so a miss stays a miss.
        _found[typeof(T)] = service;
        return service;
    }
}
