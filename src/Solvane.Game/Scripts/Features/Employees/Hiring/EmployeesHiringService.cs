using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.Screens.EmployeeHiringCandidates;

namespace Solvane.Features.Employees.Hiring;

/// <summary>
/// The paid candidate search for a post: its price and unlock year by level, and two random candidates at the
/// searched level or one below. It keeps no state of its own.
/// </summary>
public sealed class EmployeesHiringService : IGameService
{
    private readonly MoneyService _moneyService;
    private readonly EmployeesHiringConfig _config;
    private readonly EmployeesService _employeesService;
    private readonly CompanyService _companyService;
    private readonly EmployeesAnalytics _employeesAnalytics;
    private readonly GameDateService _gameDateService;
    private readonly IRandomSource _random;

    public EmployeesHiringService(
        MoneyService moneyService,
        EmployeesHiringConfig config,
        EmployeesService employeesService,
        CompanyService companyService,
        EmployeesAnalytics employeesAnalytics,
        GameDateService gameDateService,
        IRandomSource random)
    {
        _moneyService = moneyService;
        _config = config;
        _employeesService = employeesService;
        _companyService = companyService;
        _employeesAnalytics = employeesAnalytics;
        _gameDateService = gameDateService;
        _random = random;
    }

    public int MinHiringLevel => _config.MinLevel;

    public int MaxHiringLevel => _config.MaxLevel;

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The level's fixed price when it has one, else the linear budget between the first and the last level.</summary>
    public int GetHiringCost(int level)
    {
        if (_config.GetHiringLevelRule(level) is { SearchCost: > 0 } rule)
            return rule.SearchCost;
        // Single precision, as the price table was tuned with it.
        var t = Math.Clamp((float)(level - 1) / (_config.MaxLevel - 1), 0f, 1f);
        return (int)(t * (_config.MaxBudget - _config.MinBudget) + _config.MinBudget);
    }

    public int GetUnlockYear(int level) => _config.GetHiringLevelRule(level)?.UnlockYear ?? 0;

    public bool IsLevelAvailable(int level)
    {
        var unlockYear = GetUnlockYear(level);
        return unlockYear <= 0 || (_gameDateService.CurrentDate.CurrentValue?.Year ?? 0) >= unlockYear;
    }

    /// <summary>The highest level that can be searched now; the lowest level when none can.</summary>
    public int GetMaxAvailableLevel()
    {
        for (var level = _config.MaxLevel; level >= _config.MinLevel; level--)
        {
            if (IsLevelAvailable(level))
                return level;
        }

        return _config.MinLevel;
    }

    /// <summary>The level is open and its price leaves no debt.</summary>
    public bool CanSearch(int level) => IsLevelAvailable(level) && _moneyService.CanMinus(GetHiringCost(level));

    /// <summary>Pays for a search and returns its two candidates; null, with nothing paid, when the search cannot be made.</summary>
    public EmployeeHiringCandidatesParams? TrySearch(EmployeeSpecialization specialization, int level)
    {
        var cost = GetHiringCost(level);
        if (!CanSearch(level))
            return null;
        _moneyService.TryMinus(cost);
        _companyService.AutoSave();
        _employeesAnalytics.TrackSearchStarted(specialization, level, cost);
        var first = _employeesService.CreateEmployee(specialization, GetCandidateLevel(level), null);
        var second = _employeesService.CreateEmployee(specialization, GetCandidateLevel(level), null);
        return new EmployeeHiringCandidatesParams(specialization, first, second);
    }

    /// <summary>A candidate is of the searched level or, by an even draw, one below.</summary>
    private int GetCandidateLevel(int level)
    {
        if (level == 1)
            return level;
        return _random.Range(0, 2) == 0 ? level - 1 : level;
    }
}
