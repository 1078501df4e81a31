namespace Solvane.Engine.Runtime;

/// <summary>The real-world clock (save times, device statistics). Game code never reads DateTime.Now itself.</summary>
public interface IRealClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
