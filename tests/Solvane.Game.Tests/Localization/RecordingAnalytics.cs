using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Localization;

/// <summary>Keeps every user property it is given, in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, string? Value)> UserProperties { get; } = [];

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null)
    {
    }

    public void SetUserProperty(string name, string? value) => UserProperties.Add((name, value));
}
