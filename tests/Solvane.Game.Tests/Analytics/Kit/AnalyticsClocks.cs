using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>
/// The two clocks analytics reads, moved by hand and together: the real-world clock (first open, last active)
/// and the engine's real time since start (foreground and play time), which a frame of the given length advances.
/// </summary>
public sealed class AnalyticsClocks
{
    public static readonly DateTime Start = new(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc);

    public AnalyticsClocks()
    {
        Loop = new GameLoop(new MemoryLog());
    }

    public ManualClock Real { get; } = new(Start);

    public GameLoop Loop { get; }

    public EngineTime Time => Loop.Time;

    /// <summary>Both clocks move on by <paramref name="seconds"/>; the engine as one frame of that length.</summary>
    public void Advance(double seconds)
    {
        Real.Advance(TimeSpan.FromSeconds(seconds));
        Loop.RunFrame((float)seconds);
    }

    /// <summary>Only the real-world clock moves, as while the game is in the background or closed.</summary>
    public void AdvanceRealWorld(TimeSpan by) => Real.Advance(by);
}
