using R3;

namespace Solvane.Features.Analytics;

/// <summary>The last step of the analytics pipeline: where prepared events and user properties end up.</summary>
public interface IAnalyticsProvider
{
    /// <summary>The analytics service holds everything back until this is true.</summary>
    ReadOnlyReactiveProperty<bool> IsReady { get; }

    void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters);

    void SetUserProperty(string name, string? value);

    /// <summary>Switches event and crash-report collection together.</summary>
    void SetCollectionEnabled(bool enabled);
}
