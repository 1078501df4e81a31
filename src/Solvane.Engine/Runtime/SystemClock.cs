namespace Solvane.Engine.Runtime;

/// <summary>The machine's clock. The only place in the game that reads it.</summary>
public sealed class SystemClock : IRealClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
