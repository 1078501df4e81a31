using Solvane.Features.GameDate;

namespace Solvane.Features.Studio;

/// <summary>What it takes to reach one studio level: a week that must have passed, money in hand and the price.</summary>
public sealed class StudioUpgradeRuleConfig
{
    /// <summary>None means no date condition.</summary>
    public GameDateModel? RequiredDate;
    public int RequiredMoney;
    public int UpgradeCost;
}
