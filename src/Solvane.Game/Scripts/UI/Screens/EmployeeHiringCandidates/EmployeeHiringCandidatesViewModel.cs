/*
 * Holds the two candidates, the post's present holder and the player's pick, and carries out the
 * hire. OnParamsSet fills the employee properties from the screen's parameters and registers the
 * candidates as shown with analytics. HireCandidate later turns the picked index into one of those
 * candidates, reports it, hires it and closes the top screen.
 */
using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>The candidates of a paid search beside the holder of the post, the one picked, and the hire.</summary>
public sealed class EmployeeHiringCandidatesViewModel : ScreenViewModelBase<EmployeeHiringCandidatesParams>
{
    private readonly EmployeesService _employeesService;
    private readonly ScreenManager _screenManager;
    private readonly EmployeesAnalytics _employeesAnalytics;
    private readonly ReactiveProperty<EmployeeModel?> _currentEmployee = new(null);
    private readonly ReactiveProperty<EmployeeModel?> _candidate01 = new(null);
    private readonly ReactiveProperty<EmployeeModel?> _candidate02 = new(null);

    public EmployeeHiringCandidatesViewModel(EmployeesService employeesService, ScreenManager screenManager, EmployeesAnalytics employeesAnalytics)
    {
        _employeesService = employeesService;
        _screenManager = screenManager;
        _employeesAnalytics = employeesAnalytics;
        Cd.Add(_currentEmployee);
        Cd.Add(_candidate01);
        Cd.Add(_candidate02);
        Cd.Add(ChooseCandidateIndex);
        HireCandidateCommand = Command<Unit>(_ => HireCandidate());
    }

    public ReadOnlyReactiveProperty<EmployeeModel?> CurrentEmployee => _currentEmployee;

    public ReadOnlyReactiveProperty<EmployeeModel?> Candidate_01 => _candidate01;

    public ReadOnlyReactiveProperty<EmployeeModel?> Candidate_02 => _candidate02;

    /// <summary>The candidate picked: 1 or 2.</summary>
    public ReactiveProperty<int> ChooseCandidateIndex { get; } = new(1);

    public ReactiveCommand<Unit> HireCandidateCommand { get; }

    /// <summary>The company's producer effectiveness for the cards; 0 without staff.</summary>
    public int ProducerEffectivity => _employeesService.CurrentEmployees.CurrentValue?.ProducerEffectivity ?? 0;

    public void HireCandidate()
    {
        var index = ChooseCandidateIndex.Value;
        // Only 2 picks the second candidate; any other index falls to the first, in line with the
        // initial value of 1.
        var candidate = index == 2 ? _candidate02.Value : _candidate01.Value;
        // The candidates are null until parameters arrive, and then there is nobody to report or
        // hire, so the screen stays open.
        if (candidate is null)
            return;
        // Analytics gets the index as picked, counted from 1, and is told before the hire changes
        // the staff.
        _employeesAnalytics.TrackHired(candidate.Specialization, index, candidate);
        _employeesService.HireEmployee(candidate);
        _screenManager.CloseTop();
    }

    protected override void OnParamsSet(EmployeeHiringCandidatesParams? param)
    {
        if (param is null)
            return;
        // The holder is looked up once, when the parameters are set, and isn't followed
        // afterwards. Without current staff the value is null and the card is filled with no
        // employee.
        _currentEmployee.OnNext(_employeesService.CurrentEmployees.CurrentValue?.GetEmployee(param.Specialization));
        _candidate01.OnNext(param.Candidate_01);
        _candidate02.OnNext(param.Candidate_02);
        _employeesAnalytics.RegisterCandidatesShown(param);
    }
}
