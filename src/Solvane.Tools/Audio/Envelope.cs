namespace Solvane.Tools.Audio;

/// <summary>Amplitude shapes over a voice's own time in seconds.</summary>
public static class Envelope
{
    /// <summary>A quick linear rise then an exponential fall with the given time constant.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A smooth (raised-cosine) rise, a hold and a smooth fall: pads and swells.</summary>
    public static float Swell(float t, float attack, float hold, float release)
    {
        if (t < 0f)
            return 0f;
        if (t < attack)
            return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        if (t < attack + hold)
            return 1f;
        var r = (t - attack - hold) / release;
        return r >= 1f ? 0f : 0.5f + 0.5f * MathF.Cos(MathF.PI * r);
    }
}
