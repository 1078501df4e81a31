using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Testing;

/// <summary>
/// "--scene studio:LEVEL": a sample company founded at that studio level and shown on its hub, with the feed kept
/// busy by a salary and an upkeep message every <see cref="FeedInterval"/> seconds, for looking at the hub and for
/// timing it. Below the last level it is a week past the next office's date with the money that office asks, so the
/// side menu offers it.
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
        CompanyCreatorService creator,
        GameSessionService session,
        StudioService studio,
        StudioUpgradeConfig upgrades,
        GameDateService calendar,
        MoneyService money,
        ScreenManager screens,
        SignalBus signals,
        EngineTime time,
        StudioSampleLevel level)
        : IInitializable, ITickable
    {
        private float _untilNext;
        private int _sent;

        public void Initialize()
        {
            var company = creator.CreateNewCompany(CompanyName, "Alex Morrow", EmployeeGender.Female, null);
            session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, () =>
            {
                studio.SetLevel(level.Value);
                if (upgrades.TryGetRule(level.Value + 1, out var next))
                {
                    if (next.RequiredDate is { } due && calendar.CurrentDate.CurrentValue is { } today)
                    {
                        (today.Year, today.Month, today.Week) = (due.Year, due.Month, due.Week);
                        GameDateService.AddDateInterval(today, new GameDateInterval(0, 0, 1));
                    }

                    money.Add(Math.Max(0, next.RequiredMoney - (money.CurrentMoney.CurrentValue?.Value ?? 0)));
                }

                screens.OpenHomePage();
            });
        }

        public void Tick()
        {
            // Notices (the levels skipped to, the first stars, the office on offer) are not part of the sample: each
            // is closed as it comes, while the player's own menus stay.
            if (screens.TopScreen?.Def.Id is ScreenIds.Toast or ScreenIds.ImageToast)
                screens.CloseTop();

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
