/*
 * Runs GameSessionService.Load inside a started TestGameHost and checks the order of its effects.
 * One list, _steps, is fed from three sides: the recording service bound by the extra installer,
 * the CompanyLoadSignal subscription, and the callback a test hands to Load. Tests clear the list
 * right before the call they check, so entries from founding or earlier loads do not count.
 */
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;

namespace Solvane.Game.Tests.Core;

public sealed class GameSessionServiceTests : IDisposable
{
    private readonly List<string> _steps = [];
    private readonly TestGameHost _host;

    public GameSessionServiceTests()
    {
        _host = new TestGameHost(extraInstallers: [new RecordingServiceInstaller(new RecordingService(_steps))]);
        _host.App.Start();
        // The source goes into the entry, so a test also sees which GameLoadSource the signal
        // carried.
        _host.Resolve<SignalBus>().Subscribe<CompanyLoadSignal>(s => _steps.Add($"load {s.Source}"));
    }

    public void Dispose() => _host.Dispose();

    private GameSessionService Session => _host.Resolve<GameSessionService>();

    private CompanyModel Found(string name) => _host.Resolve<CompanyCreatorService>().CreateNewCompany(name, "Director", EmployeeGender.Male, null);

    [Fact]
    public void A_load_switches_the_services_off_loads_shows_the_screens_and_switches_them_on_again()
    {
        var company = Found("Aurora");
        _steps.Clear();

        Assert.True(Session.Load(company.AutoSave!.Value, GameLoadSource.LoadScreen, () => _steps.Add("screens")));

        Assert.Equal(["off", "load LoadScreen", "screens", "on"], _steps);
        Assert.Equal("Aurora", _host.Resolve<CompanyService>().CurrentCompany?.Name);
    }

    [Fact]
    public void A_slot_that_no_company_owns_changes_nothing_and_reports_failure()
    {
        var company = Found("Aurora");
        // Makes Aurora the current company first, so there is something the refused load could
        // wrongly replace.
        Assert.True(Session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, () => { }));
        _steps.Clear();

        Assert.False(Session.Load(Guid.NewGuid(), GameLoadSource.LoadScreen, () => _steps.Add("screens")));

        // An empty list means the refusal comes before the services are switched off, the signal
        // is fired or the callback runs.
        Assert.Empty(_steps);
        Assert.Equal("Aurora", _host.Resolve<CompanyService>().CurrentCompany?.Name);
        Assert.Contains(_host.Log.OfLevel(LogLevel.Error), e => e.Message.Contains("belongs to no company", StringComparison.Ordinal));
    }

    private sealed class RecordingService(List<string> steps) : IGameService
    {
        public void SetEnabled(bool enabled) => steps.Add(enabled ? "on" : "off");
    }

    private sealed class RecordingServiceInstaller(RecordingService service) : Installer
    {
        public override void InstallBindings() => Container.BindInstance<IGameService>(service);
    }
}
