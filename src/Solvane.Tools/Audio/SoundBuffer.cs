namespace Solvane.Tools.Audio;

/// <summary>
/// A mono buffer that voices are mixed into. A looping buffer wraps what runs past its end onto its start, so a note
/// that rings over the loop point is heard at the beginning and the loop has no seam.
/// </summary>
public sealed class SoundBuffer
{
    public SoundBuffer(int sampleRate, float seconds, bool loops = false)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        Loops = loops;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public bool Loops { get; }

    public int Length => Samples.Length;

    public void Add(int index, float value)
    {
        if (Loops)
            Samples[((index % Length) + Length) % Length] += value;
        else if (index >= 0 && index < Length)
            Samples[index] += value;
    }

    /// <summary>Mixes a voice starting at <paramref name="start"/> seconds; the voice gets the time since its start.</summary>
    public void Mix(float start, float duration, Func<float, float> voice)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)MathF.Ceiling(duration * SampleRate);
        for (var i = 0; i < count; i++)
            Add(first + i, voice(i / (float)SampleRate));
    }

    public float Peak() => Samples.Max(MathF.Abs);

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var current = Peak();
        if (current <= 0f)
            return;
        var gain = peak / current;
        for (var i = 0; i < Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>Short fades at both ends, so a one-shot clip starts and stops without a click.</summary>
    public void FadeEnds(float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        var inCount = Math.Min(Length, (int)(fadeIn * SampleRate));
        for (var i = 0; i < inCount; i++)
            Samples[i] *= i / (float)inCount;
        var outCount = Math.Min(Length, (int)(fadeOut * SampleRate));
        for (var i = 0; i < outCount; i++)
            Samples[Length - 1 - i] *= i / (float)outCount;
    }
}
