using System.Globalization;
using System.Text.Json;
using R3;
using Solvane.Core;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics;

/// <summary>
/// The provider of the desktop game: each event and user property becomes one JSON line in
/// "analytics/events.jsonl" in the application data folder; nothing leaves the machine. While collection is off
/// (until the player consents) it writes nothing at all. Texts are cleared of the player's identity first.
/// </summary>
public sealed class LocalFileAnalyticsProvider : IAnalyticsProvider
{
    public const string FolderName = "analytics";
    public const string EventsFileName = "events.jsonl";

    private readonly AnalyticsPlatformService _platform;
    private readonly IRealClock _clock;
    private readonly UserPathScrubber _scrubber;
    private readonly LocalFileCrashReporter _crashes;
    private bool _enabled;

    public LocalFileAnalyticsProvider(
        AnalyticsPlatformService platform,
        EngineEnvironment environment,
        IRealClock clock,
        UserPathScrubber scrubber,
        LocalFileCrashReporter crashes)
    {
        _platform = platform;
        _clock = clock;
        _scrubber = scrubber;
        _crashes = crashes;
        Events = new JsonLinesFile(Path.Combine(environment.DataDirectory, FolderName, EventsFileName));
    }

    public JsonLinesFile Events { get; }

    public ReadOnlyReactiveProperty<bool> IsReady => _platform.IsReady;

    public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters)
    {
        if (!_enabled)
            return;
        Events.Append(_clock.UtcNow, writer =>
        {
            writer.WriteString("event", eventName);
            writer.WriteStartObject("params");
            foreach (var (key, value) in parameters ?? [])
            {
                if (ToParameter(key, value) is { } parameter)
                    WriteValue(writer, parameter);
            }

            writer.WriteEndObject();
        });
    }

    public void SetUserProperty(string name, string? value)
    {
        if (!_enabled)
            return;
        Events.Append(_clock.UtcNow, writer =>
        {
            writer.WriteString("user_property", name);
            if (value is null)
                writer.WriteNull("value");
            else
                writer.WriteString("value", _scrubber.Scrub(value));
        });
    }

    public void SetCollectionEnabled(bool enabled)
    {
        _enabled = enabled;
        _crashes.SetCollectionEnabled(enabled);
    }

    /// <summary>
    /// Converts by the value's exact type: truth values become 1 or 0, integers 64-bit integers, floats and decimals
    /// 64-bit floats, anything else its invariant text. A null value or an empty key gives nothing.
    /// </summary>
    public static AnalyticsParameter? ToParameter(string? key, object? value)
    {
        if (string.IsNullOrEmpty(key) || value is null)
            return null;
        object converted = value switch
        {
            string text => text,
            bool flag => flag ? 1L : 0L,
            int number => (long)number,
            long number => number,
            float number => (double)number,
            double number => number,
            decimal number => (double)number,
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
        return new AnalyticsParameter(key, converted);
    }

    private void WriteValue(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        switch (parameter.Value)
        {
            case long integer:
                writer.WriteNumber(parameter.Key, integer);
                break;
            case double floating when double.IsFinite(floating):
                writer.WriteNumber(parameter.Key, floating);
                break;
            case double floating:
                // JSON has no NaN or infinities; their names keep the record readable.
                writer.WriteString(parameter.Key, floating.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(parameter.Key, _scrubber.Scrub((string)parameter.Value));
                break;
        }
    }
}
