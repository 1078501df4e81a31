namespace Solvane.Features.Analytics;

/// <summary>
/// The one entry to analytics for all game code. Calls never fail towards the caller and never change game state;
/// the analytics service decides what, if anything, is recorded.
/// </summary>
public interface IAnalytics
{
    /// <summary>Reports one event; its parameters keep their order. The list may be empty or absent.</summary>
    void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null);

    void SetUserProperty(string name, string? value);
}
