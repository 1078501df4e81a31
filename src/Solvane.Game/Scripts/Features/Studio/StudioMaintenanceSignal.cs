namespace Solvane.Features.Studio;

/// <summary>The quarterly upkeep was charged.</summary>
public sealed class StudioMaintenanceSignal
{
    public StudioMaintenanceSignal(int value)
    {
        Value = value;
    }

    /// <summary>The amount charged, above 0.</summary>
    public int Value { get; }
}
