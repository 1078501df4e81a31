using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Consent;

namespace Solvane.Features.Analytics;

/// <summary>
/// The analytics entry point. Events are completed with the common parameters when tracked; they go to the
/// provider only once it is ready and the player has consented. Until then they wait (the newest 500 events, the
/// last value of each user property); a refusal drops them and everything after it.
/// </summary>
public sealed class AnalyticsService : IAnalytics, IInitializable, IDisposable
{
    public const int MaxBufferedEvents = 500;
    public const int MaxTextLength = 100;

    private readonly IAnalyticsProvider _provider;
    private readonly AnalyticsContext _context;
    private readonly AnalyticsConsent _consent;
    private readonly IEngineLog _log;
    private readonly Queue<(string EventName, List<(string Key, object? Value)> Parameters)> _pendingEvents = new();
    private readonly OrderedDictionary<string, string?> _pendingUserProperties = new(StringComparer.Ordinal);
    private IDisposable? _stateSubscription;
    private bool _ready;

    public AnalyticsService(IAnalyticsProvider provider, AnalyticsContext context, AnalyticsConsent consent, IEngineLog log)
    {
        _provider = provider;
        _context = context;
        _consent = consent;
        _log = log;
    }

    public bool IsDenied => _consent.State.CurrentValue == AnalyticsConsentState.Denied;

    /// <summary>Events waiting for readiness and consent, oldest first.</summary>
    public int PendingEventCount => _pendingEvents.Count;

    public void Initialize() =>
        _stateSubscription = _provider.IsReady
            .CombineLatest(_consent.State, (ready, consent) => (ready, consent))
            .Subscribe(state => OnStateChanged(state.ready, state.consent));

    public void Dispose()
    {
        _stateSubscription?.Dispose();
        _stateSubscription = null;
    }

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null)
    {
        if (string.IsNullOrEmpty(eventName) || IsDenied)
            return;
        // The common parameters are those of this moment, also for an event that waits in the queue.
        var prepared = Prepare(parameters);
        if (_ready)
        {
            Send(eventName, prepared);
            return;
        }

        if (_pendingEvents.Count >= MaxBufferedEvents)
            _pendingEvents.Dequeue();
        _pendingEvents.Enqueue((eventName, prepared));
    }

    public void SetUserProperty(string name, string? value)
    {
        if (string.IsNullOrEmpty(name) || IsDenied)
            return;
        if (_ready)
            SendUserProperty(name, value);
        else
            _pendingUserProperties[name] = value;
    }

    private List<(string Key, object? Value)> Prepare(IReadOnlyList<(string Key, object? Value)>? parameters)
    {
        var prepared = new List<(string Key, object? Value)>((parameters?.Count ?? 0) + 5);
        foreach (var (key, value) in parameters ?? [])
        {
            if (string.IsNullOrEmpty(key))
                continue;
            prepared.Add((key, value is string { Length: > MaxTextLength } text ? text[..MaxTextLength] : value));
        }

        _context.AppendTo(prepared);
        return prepared;
    }

    private void Send(string eventName, List<(string Key, object? Value)> parameters)
    {
        try
        {
            _provider.Track(eventName, parameters);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] Track '{eventName}' failed: {e.Message}");
        }
    }

    private void SendUserProperty(string name, string? value)
    {
        try
        {
            _provider.SetUserProperty(name, value);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] SetUserProperty '{name}' failed: {e.Message}");
        }
    }

    private void OnStateChanged(bool providerReady, AnalyticsConsentState consent)
    {
        // Before the provider is ready nothing moves, not even a refusal: the stores wait for its first word.
        if (!providerReady)
            return;
        var granted = consent == AnalyticsConsentState.Granted;
        try
        {
            _provider.SetCollectionEnabled(granted);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] SetCollectionEnabled({granted}) failed: {e.Message}");
        }

        if (!granted)
        {
            _ready = false;
            if (consent == AnalyticsConsentState.Denied)
            {
                _pendingEvents.Clear();
                _pendingUserProperties.Clear();
            }

            return;
        }

        if (_ready)
            return;
        _ready = true;
        Flush();
    }

    private void Flush()
    {
        // User properties first, so every held-back event is read with them in place.
        var properties = _pendingUserProperties.ToArray();
        _pendingUserProperties.Clear();
        foreach (var (name, value) in properties)
            SendUserProperty(name, value);
        while (_pendingEvents.TryDequeue(out var pending))
            Send(pending.EventName, pending.Parameters);
    }
}
