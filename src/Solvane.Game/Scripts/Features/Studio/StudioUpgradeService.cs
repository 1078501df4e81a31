using System.Diagnostics.CodeAnalysis;
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Money;

namespace Solvane.Features.Studio;

/// <summary>
/// Buying studio levels. While enabled it re-evaluates on every change of the studio, the date and the money, and
/// offers the next level once, when it turns affordable; the studio screen buys it when the player confirms.
/// </summary>
public sealed class StudioUpgradeService : IInitializable, IDisposable, IGameService
{
    private readonly StudioUpgradeConfig _config;
    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly MoneyService _moneyService;
    private readonly CompanyService _companyService;
    private readonly SignalBus _signalBus;
    private readonly ReactiveProperty<bool> _canLevelUpStudio = new(false);
    private IDisposable? _subscriptions;

    public StudioUpgradeService(
        StudioUpgradeConfig config,
        StudioService studioService,
        GameDateService gameDateService,
        MoneyService moneyService,
        CompanyService companyService,
        SignalBus signalBus)
    {
        _config = config;
        _studioService = studioService;
        _gameDateService = gameDateService;
        _moneyService = moneyService;
        _companyService = companyService;
        _signalBus = signalBus;
    }

    /// <summary>Whether the next level can be bought now; kept while the service is off.</summary>
    public ReadOnlyReactiveProperty<bool> CanLevelUpStudio => _canLevelUpStudio;

    public void Initialize()
    {
    }

    public bool TryGetNextUpgradeRule([MaybeNullWhen(false)] out StudioUpgradeRuleConfig rule)
    {
        rule = null;
        return _studioService.CurrentStudio.CurrentValue is { } studio && _config.TryGetRule(studio.Level + 1, out rule);
    }

    /// <summary>Buys the next level; false when it is not affordable or there is none.</summary>
    public bool TryLevelUpStudio()
    {
        if (!_canLevelUpStudio.Value || !TryGetNextUpgradeRule(out var rule))
            return false;
        if (!_moneyService.TryMinus(rule.UpgradeCost))
        {
            UpdateCanLevelUpStudio();
            return false;
        }

        var level = _studioService.CurrentStudio.CurrentValue!.Level;
        _studioService.SetLevel(level + 1);
        _studioService.SetMessageViewed(false);
        _companyService.AutoSave();
        _signalBus.Fire(new StudioLevelUpCompletedSignal(level + 1));
        return true;
    }

    /// <summary>Re-evaluates <see cref="CanLevelUpStudio"/>; a change to affordable offers the level unless it was offered already.</summary>
    public void UpdateCanLevelUpStudio()
    {
        var previous = _canLevelUpStudio.Value;
        var now = CanLevelUp();
        _canLevelUpStudio.Value = now;
        if (previous || !now || _studioService.CurrentStudio.CurrentValue is not { IsMessageViewed: false } studio)
            return;
        if (!TryGetNextUpgradeRule(out var rule))
            return;
        var level = studio.Level;
        _studioService.SetMessageViewed(true);
        _signalBus.Fire(new StudioLevelUpAvailableSignal(level, level + 1, rule));
    }

    public bool CanLevelUp()
    {
        if (_gameDateService.CurrentDate.CurrentValue is null || _moneyService.CurrentMoney.CurrentValue is null)
            return false;
        return TryGetNextUpgradeRule(out var rule) && IsDateRequirementMet(rule) && IsMoneyRequirementMet(rule);
    }

    /// <summary>The required week must have passed: the week itself is not enough.</summary>
    public bool IsDateRequirementMet(StudioUpgradeRuleConfig rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        if (rule.RequiredDate is null)
            return true;
        return _gameDateService.CurrentDate.CurrentValue is { } today && rule.RequiredDate.TotalWeek < today.TotalWeek;
    }

    /// <summary>The money in hand covers both the threshold and the price.</summary>
    public bool IsMoneyRequirementMet(StudioUpgradeRuleConfig rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        return _moneyService.CurrentMoney.CurrentValue is { } money
            && money.Value >= rule.RequiredMoney
            && money.Value >= rule.UpgradeCost;
    }

    public void SetEnabled(bool enabled)
    {
        if (enabled == (_subscriptions is not null))
            return;
        if (enabled)
        {
            _subscriptions = Disposable.Combine(
                _studioService.CurrentStudio.Subscribe(_ => UpdateCanLevelUpStudio()),
                _gameDateService.CurrentDate.Subscribe(_ => UpdateCanLevelUpStudio()),
                _moneyService.CurrentMoney.Subscribe(_ => UpdateCanLevelUpStudio()));
        }
        else
        {
            _subscriptions!.Dispose();
            _subscriptions = null;
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _canLevelUpStudio.Dispose();
    }
}
