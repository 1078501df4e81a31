namespace Solvane.Features.Studio;

/// <summary>The studio's monthly upkeep by level; a level without an entry costs nothing.</summary>
public sealed class StudioMaintenanceConfig
{
    public Dictionary<int, int> MonthlyCostByLevel = [];

    public int GetMonthlyCost(int level) => MonthlyCostByLevel.TryGetValue(level, out var cost) ? cost : 0;
}
