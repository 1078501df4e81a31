namespace Solvane.Engine.Runtime;

/// <summary>
/// What a running sequence waits for before its next step. A sequence yields one of these, or null to wait one frame.
/// Every wait ends in a later frame, never in the frame that yielded it.
/// </summary>
public sealed class SequenceStep
{
    private SequenceStep(SequenceStepKind kind, double amount, Func<bool>? condition)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
    }

    internal SequenceStepKind Kind { get; }

    internal double Amount { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Waits <paramref name="seconds"/> of scaled time; a paused game holds the sequence.</summary>
    public static SequenceStep WaitSeconds(float seconds) => new(SequenceStepKind.Seconds, CheckSeconds(seconds), null);

    /// <summary>Waits <paramref name="seconds"/> of unscaled time, going on while the game is paused.</summary>
    public static SequenceStep WaitSecondsRealtime(float seconds) => new(SequenceStepKind.SecondsRealtime, CheckSeconds(seconds), null);

    /// <summary>Waits <paramref name="frames"/> frames; 1 is the same as yielding null.</summary>
    public static SequenceStep WaitFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        return new SequenceStep(SequenceStepKind.Frames, frames, null);
    }

    /// <summary>Checks <paramref name="condition"/> once a frame from the next frame on and goes on when it holds.</summary>
    public static SequenceStep WaitUntil(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new SequenceStep(SequenceStepKind.Until, 0, condition);
    }

    private static double CheckSeconds(float seconds)
    {
        if (float.IsNaN(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait needs a number of seconds.");
        return Math.Max(0f, seconds);
    }
}
