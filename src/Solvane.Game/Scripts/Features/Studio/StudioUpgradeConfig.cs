using System.Diagnostics.CodeAnalysis;

namespace Solvane.Features.Studio;

/// <summary>The upgrade rules by target level; the highest listed level is the last the studio can reach.</summary>
public sealed class StudioUpgradeConfig
{
    public Dictionary<int, StudioUpgradeRuleConfig> UpgradeRules = [];

    public bool TryGetRule(int targetLevel, [MaybeNullWhen(false)] out StudioUpgradeRuleConfig rule) =>
        UpgradeRules.TryGetValue(targetLevel, out rule) && rule is not null;
}
