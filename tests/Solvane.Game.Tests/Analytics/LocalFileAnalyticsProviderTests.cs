/*
 * Checks the analytics provider that writes JSON lines to a file, using a real temporary
 * directory. The constructor builds the platform service, the crash reporter and the provider over
 * one environment, clock and path scrubber, so the tests can see what the provider passes on to
 * the crash reporter. Tests call the provider, then read the file back through Lines. xUnit makes
 * a new instance for each test case, so the directory and collection state start afresh, and
 * Dispose removes what was written.
 */
using System.Text.Json;
using Solvane.Core;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics;

public sealed class LocalFileAnalyticsProviderTests : IDisposable
{
    /// <summary>
    /// The random part keeps test cases from reading each other's files. The directory is not
    /// created here, so a test can assert that nothing was written.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The 250 milliseconds are there to show that the written time keeps them: 08:30:15.250Z.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 8, 30, 15, 250, DateTimeKind.Utc));
    private readonly AnalyticsPlatformService _platform;
    private readonly LocalFileCrashReporter _crashes;
    private readonly LocalFileAnalyticsProvider _provider;

    public LocalFileAnalyticsProviderTests()
    {
        var environment = new EngineEnvironment(_dataDirectory, _dataDirectory, isBatchMode: false);
        var scrubber = new UserPathScrubber("/home/tess", "tess", "studio-box");
        _platform = new AnalyticsPlatformService(environment);
        _crashes = new LocalFileCrashReporter(new CrashReports(), environment, _clock, scrubber, new MemoryLog());
        _provider = new LocalFileAnalyticsProvider(_platform, environment, _clock, scrubber, _crashes);
    }

    private string EventsPath => Path.Combine(_dataDirectory, "analytics", "events.jsonl");

    /// <summary>
    /// A test that writes nothing may leave no directory, and Directory.Delete throws on a missing
    /// one, hence the check.
    /// </summary>
    public void Dispose()
    {
        _platform.Dispose();
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>
    /// Parsing line by line also proves the format: a blank line or a record split over two lines
    /// would throw here.
    /// </summary>
    private JsonElement[] Lines() =>
        File.ReadAllLines(EventsPath).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

    /// <summary>
    /// Covers both off states, before the first switch and after a switch back. Turning collection
    /// on and off with no event in between must not create the folder either.
    /// </summary>
    [Fact]
    public void While_collection_is_off_nothing_is_written_not_even_the_folder()
    {
        _provider.Track("app_open", [("a", 1)]);
        _provider.SetUserProperty("locale_game", "en");
        _provider.SetCollectionEnabled(true);
        _provider.SetCollectionEnabled(false);
        _provider.Track("app_open", [("a", 1)]);

        Assert.False(Directory.Exists(Path.Combine(_dataDirectory, "analytics")));
        Assert.False(_crashes.IsCollectionEnabled);
    }

    [Fact]
    public void Each_event_is_one_line_with_its_parameters_in_order_and_converted_by_kind()
    {
        _provider.SetCollectionEnabled(true);
        // Twelve parameters go in and ten come out: the null value and the empty key are dropped,
        // and the rest keep their order.
        _provider.Track("sample",
        [
            ("text", "Nordlicht — ёжик"),
            ("flag_on", true),
            ("flag_off", false),
            ("int", 3),
            ("long", 5_000_000_000L),
            ("float", 0.1f),
            ("double", 0.25),
            ("decimal", 1.5m),
            ("short", (short)7),
            ("missing", null),
            ("", 1),
            ("path", "Could not open /home/tess/.local/share/Solvane/saves.dat"),
        ]);
        // Null parameters still give an empty "params" object, while a null property value is
        // written as JSON null.
        _provider.Track("bare", null);
        _provider.SetUserProperty("locale_game", null);
        _provider.SetUserProperty("locale_game", "ru");

        Assert.True(_crashes.IsCollectionEnabled);
        var lines = Lines();
        Assert.Equal(4, lines.Length);
        Assert.Equal("2026-03-01T08:30:15.250Z", lines[0].GetProperty("time").GetString());
        Assert.Equal("sample", lines[0].GetProperty("event").GetString());
        var parameters = lines[0].GetProperty("params").EnumerateObject().ToArray();
        Assert.Equal(
            ["text", "flag_on", "flag_off", "int", "long", "float", "double", "decimal", "short", "path"],
            parameters.Select(p => p.Name));
        // The seven numbers are the two flags, int, long, float, double and decimal; the short is
        // written as text.
        Assert.Equal(
            [JsonValueKind.String, .. Enumerable.Repeat(JsonValueKind.Number, 7), JsonValueKind.String, JsonValueKind.String],
            parameters.Select(p => p.Value.ValueKind));
        Assert.Equal("Nordlicht — ёжик", parameters[0].Value.GetString());
        Assert.Equal([1L, 0L, 3L, 5_000_000_000L], parameters[1..5].Select(p => p.Value.GetInt64()));
        // The float is widened, not rounded: 0.1f becomes about 0.1000000015 as a double, which
        // differs from 0.1.
        Assert.Equal((double)0.1f, parameters[5].Value.GetDouble());
        Assert.NotEqual(0.1, parameters[5].Value.GetDouble());
        Assert.Equal([0.25, 1.5], parameters[6..8].Select(p => p.Value.GetDouble()));
        Assert.Equal("7", parameters[8].Value.GetString());
        Assert.Equal("Could not open ~/.local/share/Solvane/saves.dat", parameters[9].Value.GetString());
        Assert.Empty(lines[1].GetProperty("params").EnumerateObject());
        Assert.Equal(JsonValueKind.Null, lines[2].GetProperty("value").ValueKind);
        Assert.Equal(("locale_game", "ru"), (lines[3].GetProperty("user_property").GetString(), lines[3].GetProperty("value").GetString()));
    }

    /// <summary>
    /// The date row shows the invariant culture: 3 February comes out month first, as 02/03/2026,
    /// whatever the machine's locale.
    /// </summary>
    public static TheoryData<object, object> OtherKinds => new()
    {
        { (short)7, "7" },
        { 5u, "5" },
        { 'c', "c" },
        { Solvane.Features.Analytics.Consent.AnalyticsConsentState.Granted, "Granted" },
        { new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc), "02/03/2026 04:05:06" },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Values_of_other_kinds_are_sent_as_their_invariant_text(object value, object expected) =>
        Assert.Equal(new AnalyticsParameter("k", expected), LocalFileAnalyticsProvider.ToParameter("k", value));

    /// <summary>
    /// The other tests write events without initializing the platform, so readiness does not gate
    /// the file itself.
    /// </summary>
    [Fact]
    public void Readiness_is_the_platform_start_up()
    {
        Assert.False(_provider.IsReady.CurrentValue);

        _platform.Initialize();

        Assert.True(_provider.IsReady.CurrentValue);
    }
}
