using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Timeline;
using Solvane.Utils;

namespace Solvane.Features.Employees.Salary;

/// <summary>
/// Pays the staff every three game months, counted from the company's first enabled date. The payment is taken
/// even when it drives the money into debt; the producer, the player's own avatar, earns nothing.
/// </summary>
public sealed class EmployeesSalaryService : TimelineObserver
{
    public const int SalaryIntervalMonths = 3;

    /// <summary>Monthly salary per point of speed, mastery and research, over three points.</summary>
    private const int SalaryPerThreeStatPoints = 500;

    private readonly EmployeesService _employeesService;
    private readonly GameDateService _gameDateService;
    private readonly TimelineService _timelineService;
    private readonly MoneyService _moneyService;
    private readonly EmployeesAnalytics _employeesAnalytics;
    private bool _enabled;

    public EmployeesSalaryService(
        SignalBus signalBus,
        EmployeesService employeesService,
        GameDateService gameDateService,
        TimelineService timelineService,
        MoneyService moneyService,
        EmployeesAnalytics employeesAnalytics)
        : base(signalBus)
    {
        _employeesService = employeesService;
        _gameDateService = gameDateService;
        _timelineService = timelineService;
        _moneyService = moneyService;
        _employeesAnalytics = employeesAnalytics;
    }

    /// <summary>One employee's monthly salary; the sum is multiplied before the truncating division.</summary>
    public static int CalculateSalary(EmployeeModel? employee)
    {
        if (employee is null || employee.Specialization == EmployeeSpecialization.Producer)
            return 0;
        return (employee.Speed + employee.Mastery + employee.Research) * SalaryPerThreeStatPoints / 3;
    }

    /// <summary>What the whole staff earns in a month (the producer nothing); 0 without a staff.</summary>
    public static int CalculateMonthlySalaries(EmployeesModel? staff)
    {
        var sum = 0;
        foreach (var employee in staff?.Employees ?? [])
            sum += CalculateSalary(employee);
        return sum;
    }

    public override void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        base.SetEnabled(enabled);
        if (enabled)
            OnServiceEnabled();
    }

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (signal.EventId == EmployeesSalaryTimelineEventsSignals.SalaryEventId)
            OnEmployeesSalary();
    }

    /// <summary>Keeps the one future payment: a save that already has it keeps its date, otherwise the period starts today.</summary>
    private void OnServiceEnabled()
    {
        if (_employeesService.CurrentEmployees.CurrentValue is not { } staff || _gameDateService.CurrentDate.CurrentValue is not { } today)
            return;
        var scheduled = _timelineService.GetEvents(EmployeesSalaryTimelineEventsSignals.SalaryEventId);
        if (scheduled is not null && scheduled.Exists(e => e.WeeksTotal > today.TotalWeek))
            return;
        staff.LastSalaryDate = DeepCloneUtility.DeepClone(today);
        ScheduleSalary(staff);
    }

    private void ScheduleSalary(EmployeesModel staff) =>
        _timelineService.ScheduleEvent(AfterOneInterval(staff.LastSalaryDate!), EmployeesSalaryTimelineEventsSignals.SalaryEventId);

    /// <summary>The date of the payment being made: one interval after the last, or today for a save that lost it.</summary>
    private GameDateModel DatePaid(GameDateModel? lastSalaryDate) =>
        lastSalaryDate is null ? DeepCloneUtility.DeepClone(_gameDateService.CurrentDate.CurrentValue!) : AfterOneInterval(lastSalaryDate);

    private static GameDateModel AfterOneInterval(GameDateModel date)
    {
        var next = DeepCloneUtility.DeepClone(date);
        GameDateService.AddDateInterval(next, new GameDateInterval(0, SalaryIntervalMonths, 0));
        return next;
    }

    private void OnEmployeesSalary()
    {
        if (_employeesService.CurrentEmployees.CurrentValue is not { } staff)
            return;
        var amount = SalaryIntervalMonths * CalculateMonthlySalaries(staff);
        var moneyBefore = _moneyService.CurrentMoney.CurrentValue?.Value ?? 0;
        var isPaid = _moneyService.TryMinus(amount);
        SignalBus.Fire(new EmployeesSalarySignal(amount));
        _employeesAnalytics.TrackSalaryPaid(amount, isPaid, moneyBefore);
        staff.LastSalaryDate = DatePaid(staff.LastSalaryDate);
        ScheduleSalary(staff);
    }
}
