namespace Solvane.Features.Studio;

/// <summary>The next studio level has just become affordable and has not been offered before.</summary>
public sealed class StudioLevelUpAvailableSignal
{
    public StudioLevelUpAvailableSignal(int currentLevel, int targetLevel, StudioUpgradeRuleConfig rule)
    {
        CurrentLevel = currentLevel;
        TargetLevel = targetLevel;
        Rule = rule;
    }

    public int CurrentLevel { get; }

    public int TargetLevel { get; }

    public StudioUpgradeRuleConfig Rule { get; }
}
