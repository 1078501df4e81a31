using R3;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>
/// The hiring pop-up: the level of the candidates to look for, whether that level can be searched yet and paid
/// for, and the paid search that hands the candidates to their own screen.
/// </summary>
public sealed class EmployeeHiringViewModel : ToastViewModel<EmployeeHiringParams>
{
    private readonly EmployeesHiringService _hiringService;
    private readonly ReactiveProperty<EmployeeSpecialization> _specialization = new(default);
    private readonly ReactiveProperty<int> _hiringLevel = new(0);
    private readonly ReactiveProperty<bool> _canSearch = new(false);
    private readonly ReactiveProperty<bool> _isHiringLevelAvailable = new(false);

    public EmployeeHiringViewModel(ScreenManager screenManager, EmployeesHiringService hiringService, MoneyService moneyService, GameDateService gameDateService)
        : base(screenManager)
    {
        _hiringService = hiringService;
        Cd.Add(_specialization);
        Cd.Add(_hiringLevel);
        Cd.Add(_canSearch);
        Cd.Add(_isHiringLevelAvailable);
        SearchCommand = Command<int>(Search);
        _hiringLevel.Subscribe(_ => RefreshState()).AddTo(Cd);
        moneyService.CurrentMoney.Subscribe(_ => RefreshState()).AddTo(Cd);
        gameDateService.CurrentDate.Subscribe(_ => RefreshState()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<EmployeeSpecialization> Specialization => _specialization;

    /// <summary>The level picked on the slider.</summary>
    public ReactiveProperty<int> HiringLevel => _hiringLevel;

    public ReadOnlyReactiveProperty<bool> CanSearch => _canSearch;

    public ReadOnlyReactiveProperty<bool> IsHiringLevelAvailable => _isHiringLevelAvailable;

    public ReactiveCommand<int> SearchCommand { get; }

    public int MinHiringLevel => _hiringService.MinHiringLevel;

    public int MaxHiringLevel => _hiringService.MaxHiringLevel;

    public int GetMaxAvailableLevel() => _hiringService.GetMaxAvailableLevel();

    public bool IsLevelAvailable(int level) => _hiringService.IsLevelAvailable(level);

    public int GetHiringCost(int level) => _hiringService.GetHiringCost(level);

    public int GetUnlockYear(int level) => _hiringService.GetUnlockYear(level);

    /// <summary>
    /// Pays for a search and gives way to the candidates. The screen must still be on top when it would pay: paid
    /// candidates are never made for a screen that could not show them.
    /// </summary>
    public void Search(int level)
    {
        if (!_hiringService.CanSearch(level) || ScreenManager.TopScreen?.Def.Id != ScreenIds.EmployeeHiring)
            return;
        if (_hiringService.TrySearch(_specialization.Value, level) is not { } candidates)
            return;
        ScreenManager.Close(ScreenIds.EmployeeHiring);
        ScreenManager.Open(ScreenIds.EmployeeHiringCandidates, candidates, null);
    }

    protected override void OnParamsSet(EmployeeHiringParams? param)
    {
        if (param is not null)
            _specialization.OnNext(param.Specialization);
    }

    private void RefreshState()
    {
        var level = _hiringLevel.Value;
        _isHiringLevelAvailable.Value = _hiringService.IsLevelAvailable(level);
        _canSearch.Value = _hiringService.CanSearch(level);
    }
}
