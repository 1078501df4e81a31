namespace Solvane.Engine.Runtime;

/// <summary>
/// The loop's clock. The host feeds it one unscaled delta per frame; everything else is derived here, so a test
/// that feeds deltas by hand sees exactly what the game sees.
/// </summary>
public sealed class EngineTime
{
    /// <summary>The length of one fixed step in seconds.</summary>
    public const float FixedStep = 0.02f;

    // Float deltas summed in float (or even in double) land a hair short of whole multiples: 50 × 0.02f is
    // 0.99999998 s. Waits and the fixed-step accumulator treat anything within this margin as reached, which keeps
    // "one second at 60 Hz" at exactly 50 steps and 60 frames; 10 µs is far below any frame length.
    internal const float Tolerance = 1e-5f;

    private float _timeScale = 1f;

    // Summed in double: a float clock loses whole milliseconds per frame after a day of play.
    private double _scaledTime;

    internal EngineTime()
    {
    }

    /// <summary>Seconds of this frame after the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of this frame as the host measured them.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Multiplies every later delta; 0 pauses scaled time. Takes effect from the next frame.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number, zero or more.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the first frame.</summary>
    public float Time => (float)_scaledTime;

    /// <summary>Unscaled seconds since the first frame, summed from the host's deltas.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames begun so far: 1 during the first frame, 0 before it.</summary>
    public long FrameCount { get; private set; }

    internal double ScaledTimeExact => _scaledTime;

    internal void BeginFrame(float unscaledDeltaSeconds)
    {
        // A host hiccup (NaN, a clock going backwards) must not run time backwards.
        var unscaled = unscaledDeltaSeconds > 0f && float.IsFinite(unscaledDeltaSeconds) ? unscaledDeltaSeconds : 0f;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        _scaledTime += DeltaTime;
        RealTimeSinceStartup += unscaled;
        FrameCount++;
    }
}
