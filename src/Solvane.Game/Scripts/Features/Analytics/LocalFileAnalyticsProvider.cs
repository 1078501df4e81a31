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
                if (AnalyticsParameter.From(key, value) is { } parameter)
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
                writer.WriteString(parameter.Key, floating.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(parameter.Key, _scrubber.Scrub((string)parameter.Value));
                break;
        }
    }
}
