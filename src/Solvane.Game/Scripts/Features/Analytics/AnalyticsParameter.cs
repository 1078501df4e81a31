namespace Solvane.Features.Analytics;

/// <summary>
/// One event parameter as the local file records it: <see cref="Value"/> is a text, a 64-bit integer or a 64-bit
/// float (see <see cref="LocalFileAnalyticsProvider.ToParameter"/>).
/// </summary>
public sealed record AnalyticsParameter(string Key, object Value);
