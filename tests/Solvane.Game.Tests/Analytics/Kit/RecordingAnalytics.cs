using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>
/// A stand-in for the whole analytics service, for tests of game code that reports: it keeps every call as made,
/// with no consent, queue or common parameters in between.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<RecordedCall> _calls = [];

    public IReadOnlyList<RecordedCall> Calls => _calls;

    public IReadOnlyList<RecordedEvent> Events => _calls.OfType<RecordedEvent>().ToArray();

    public IReadOnlyList<RecordedUserProperty> UserProperties => _calls.OfType<RecordedUserProperty>().ToArray();

    public void Clear() => _calls.Clear();

    public RecordedEvent Single(string eventName) => Assert.Single(Events, e => e.Name == eventName);

    /// <summary>The feature unlocks reported for one kind of feature (other features open alongside in the shipped data).</summary>
    public IReadOnlyList<RecordedEvent> FeatureUnlocks(string featureType) =>
        Events.Where(e => e.Name == "feature_unlocked" && (string?)e["feature_type"] == featureType).ToArray();

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null) =>
        _calls.Add(new RecordedEvent(eventName, parameters?.ToArray() ?? []));

    public void SetUserProperty(string name, string? value) => _calls.Add(new RecordedUserProperty(name, value));
}
