using R3;
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>
/// A provider that keeps every call in order. Its readiness is set by hand and it can be told to throw, so tests
/// can see exactly what the analytics service hands on and when.
/// </summary>
public sealed class RecordingAnalyticsProvider : IAnalyticsProvider, IDisposable
{
    private readonly ReactiveProperty<bool> _isReady;
    private readonly List<RecordedCall> _calls = [];

    public RecordingAnalyticsProvider(bool ready = true)
    {
        _isReady = new ReactiveProperty<bool>(ready);
    }

    public ReadOnlyReactiveProperty<bool> IsReady => _isReady;

    /// <summary>Every call in order: events, user properties and collection switches.</summary>
    public IReadOnlyList<RecordedCall> Calls => _calls;

    public IReadOnlyList<RecordedEvent> Events => _calls.OfType<RecordedEvent>().ToArray();

    public IReadOnlyList<RecordedUserProperty> UserProperties => _calls.OfType<RecordedUserProperty>().ToArray();

    /// <summary>The values given to <see cref="SetCollectionEnabled"/>, in order.</summary>
    public IReadOnlyList<bool> CollectionSwitches => _calls.OfType<RecordedCollectionSwitch>().Select(c => c.Enabled).ToArray();

    /// <summary>When set, <see cref="Track"/> records nothing and throws it.</summary>
    public Exception? TrackFailure { get; set; }

    public Exception? UserPropertyFailure { get; set; }

    public Exception? CollectionFailure { get; set; }

    public void SetReady(bool ready) => _isReady.Value = ready;

    /// <summary>The one event of that name; fails the test when there is none or more than one.</summary>
    public RecordedEvent Single(string eventName) => Assert.Single(Events, e => e.Name == eventName);

    public void Clear() => _calls.Clear();

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters)
    {
        if (TrackFailure is { } failure)
            throw failure;
        _calls.Add(new RecordedEvent(eventName, parameters?.ToArray() ?? []));
    }

    public void SetUserProperty(string name, string? value)
    {
        if (UserPropertyFailure is { } failure)
            throw failure;
        _calls.Add(new RecordedUserProperty(name, value));
    }

    public void SetCollectionEnabled(bool enabled)
    {
        _calls.Add(new RecordedCollectionSwitch(enabled));
        if (CollectionFailure is { } failure)
            throw failure;
    }

    public void Dispose() => _isReady.Dispose();
}
