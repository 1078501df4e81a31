using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Studio;
using Solvane.UI.Core;

namespace Solvane.Testing;

/// <summary>
/// "--scene studio:LEVEL": a sample company founded at that studio level and shown on its hub, with the feed kept
/// busy by a salary and an upkeep message every <see cref="FeedInterval"/> seconds, for looking at the hub and for
/// timing it.
/// </summary>
public sealed class StudioSampleInstaller : Installer
{
    public const string CompanyName = "Silver Lantern Pictures";
    public const float FeedInterval = 0.6f;

    private readonly int _level;

    public StudioSampleInstaller(int level)
    {
        _level = level;
    }

    public override void InstallBindings() =>
        Container.BindInterfacesTo<StudioSample>().AsSingle().NonLazy().WithArguments(new StudioSampleLevel(_level));

    public sealed record StudioSampleLevel(int Value);

    private sealed class StudioSample(
        CompanyCreatorService creator, GameSessionService session, StudioService studio, ScreenManager screens, SignalBus signals, EngineTime time, StudioSampleLevel level)
        : IInitializable, ITickable
    {
        private float _untilNext;
        private int _sent;
        private bool _noticesClosed;

        public void Initialize()
        {
            var company = creator.CreateNewCompany(CompanyName, "Alex Morrow", EmployeeGender.Female, null);
            session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, () =>
            {
                studio.SetLevel(level.Value);
                screens.OpenHomePage();
            });
        }

        public void Tick()
        {
            // The notices of the levels skipped to (new movie scales and the like) are not part of the sample.
            if (!_noticesClosed)
            {
                _noticesClosed = true;
                screens.CloseAllTabs();
            }

            _untilNext -= time.DeltaTime;
            if (_untilNext > 0f)
                return;
            _untilNext = FeedInterval;
            _sent++;
            if (_sent % 2 == 0)
                signals.Fire(new StudioMaintenanceSignal(4_000 * level.Value));
            else
                signals.Fire(new EmployeesSalarySignal(12_500 * level.Value));
        }
    }
}
