using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Game.Tests.Features.Events;

namespace Solvane.Game.Tests.Features;

/// <summary>
/// The game started on the headless host, with chosen settings assets replaced and stand-ins for the screens the
/// game opens that do not exist yet, and helpers to load a new company the way the shell does (services off, load,
/// services on) and to drive the calendar's fixed step by hand.
/// </summary>
public sealed class CompanyTestGame : IDisposable
{
    /// <summary>Fixed steps of 0.02 s that make one week: 100 of them sum to just below 2 s in single precision.</summary>
    public const int StepsPerWeek = 101;

    private readonly string _assets;

    /// <param name="settings">Settings assets to replace, by installer name, as JSON text.</param>
    /// <param name="recordAnalytics">Send analytics, with the player's consent, to <see cref="Analytics"/>.</param>
    /// <param name="batchMode">Run as a headless batch run, without graphics.</param>
    /// <param name="tutorials">Let the tutorials show their messages; off, they stay quiet.</param>
    /// <param name="dataDirectory">The data folder, for a game that goes on from an earlier run's files; a new one otherwise.</param>
    /// <param name="seed">The seed of the game's random source.</param>
    /// <param name="consentGranted">The player's answer to the analytics question, given before this run.</param>
    public CompanyTestGame(
        IReadOnlyDictionary<string, string>? settings = null,
        IReadOnlyList<Installer>? extraInstallers = null,
        bool recordAnalytics = false,
        IDrawListRenderer? drawLists = null,
        bool batchMode = false,
        bool tutorials = false,
        string? dataDirectory = null,
        int seed = 1234,
        bool consentGranted = true)
    {
        if (recordAnalytics)
        {
            Analytics = new RecordingAnalyticsProvider();
            extraInstallers = [.. extraInstallers ?? [], new RecordingProviderInstaller(Analytics)];
        }

        _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(_assets, "settings");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, "settings")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        // Everything else (string tables, pictures, sounds) is the game's own, linked rather than copied.
        foreach (var entry in Directory.EnumerateFileSystemEntries(TestGameHost.GameAssetsDirectory))
        {
            var name = Path.GetFileName(entry);
            if (name is "settings")
                continue;
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(Path.Combine(_assets, name), entry);
            else
                File.CreateSymbolicLink(Path.Combine(_assets, name), entry);
        }

        // The shipped stars rise in the first year and their notices pause the calendar; a test that wants stars
        // gives its own actor settings.
        File.WriteAllText(Path.Combine(folder, ActorsTestSettings.Name + ".json"), ActorsTestSettings.Actors());
        // The shipped dated events open their offers over the first years and pause the calendar too; a test of the
        // events gives its own.
        File.WriteAllText(Path.Combine(folder, EventsTestSettings.Name + ".json"), EventsTestSettings.None);
        foreach (var (name, json) in settings ?? new Dictionary<string, string>())
            File.WriteAllText(Path.Combine(folder, name + ".json"), json);

        // The player has answered the analytics question on this device, so start-up opens no screen.
        Host = new TestGameHost(batchMode: batchMode, assetsDirectory: _assets, extraInstallers: extraInstallers, consentAnswered: true, drawLists: drawLists, tutorials: tutorials,
            dataDirectory: dataDirectory, seed: seed, consentGranted: consentGranted);
        try
        {
            Host.App.Start();
            if (recordAnalytics)
                Resolve<AnalyticsConsent>().Set(true);
        }
        catch
        {
            // A start-up that fails (a broken asset under test) must not leave its folders behind.
            Dispose();
            throw;
        }
    }

    public TestGameHost Host { get; }

    /// <summary>What the analytics service sent, when the game was made to record it.</summary>
    public RecordingAnalyticsProvider? Analytics { get; }

    private GameDateService? _calendar;
    private SignalBus? _bus;

    // Both live as long as the game; drivers that ask for them every frame need not pay a container look-up each time.
    public GameDateService Calendar => _calendar ??= Resolve<GameDateService>();

    public SignalBus Bus => _bus ??= Resolve<SignalBus>();

    public T Resolve<T>()
        where T : notnull => Host.Resolve<T>();

    /// <summary>Creates a company and loads its automatic slot with the game services switched off around the load.</summary>
    public CompanyModel CreateAndLoad(string name = "Northlight")
    {
        var company = Resolve<CompanyService>().CreateNewCompany(name);
        Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        // The analytics follow the loaded company, as the life-cycle tracker has them do.
        Resolve<AnalyticsDeviceStats>().SetCurrentCompany(company.Id!.Value);
        return company;
    }

    public void Load(Guid saveId, GameLoadSource source = GameLoadSource.LoadScreen)
    {
        var services = Resolve<GameServicesHandler>();
        services.SetEnabled(false);
        Resolve<CompanyService>().Load(saveId, source);
        services.SetEnabled(true);
    }

    public void FixedSteps(int count)
    {
        for (var i = 0; i < count; i++)
            Calendar.FixedTick();
    }

    /// <summary>Runs the calendar for whole weeks, resuming it first.</summary>
    public void Weeks(int count)
    {
        Calendar.Resume();
        FixedSteps(count * StepsPerWeek);
    }

    /// <summary>Brings the loaded company's money to <paramref name="value"/> the way play does: by adding or paying.</summary>
    public void SetMoney(long value)
    {
        var money = Resolve<MoneyService>();
        var current = money.CurrentMoney.CurrentValue!.Value;
        if (value >= current)
            money.Add(value - current);
        else
            money.TryMinus(current - value);
        Assert.Equal(value, money.CurrentMoney.CurrentValue!.Value);
    }

    /// <summary>Every signal of the type fired from now on.</summary>
    public List<T> Record<T>()
        where T : class
    {
        var fired = new List<T>();
        Bus.Subscribe<T>(fired.Add);
        return fired;
    }

    public void Dispose()
    {
        Host.Dispose();
        Analytics?.Dispose();
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
    }

    private sealed class RecordingProviderInstaller(IAnalyticsProvider provider) : Installer
    {
        public override void InstallBindings() => Container.Bind<IAnalyticsProvider>().FromInstance(provider);
    }
}
