namespace Solvane.Tools.Audio;

/// <summary>
/// The voices our effects and music are made of: soft FM bells and keys, pops, pads, a round bass, a marimba and
/// filtered noise. Each mixes one note into a buffer; times are seconds, amplitudes linear.
/// </summary>
public static class Instruments
{
    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A glassy chime: a sine carrier with an inharmonic modulator whose depth fades faster than the note.</summary>
    public static void Bell(SoundBuffer buffer, float start, float hz, float amplitude, float decay = 0.8f, float brightness = 1.2f)
    {
        var carrier = new Oscillator(buffer.SampleRate);
        var modulator = new Oscillator(buffer.SampleRate);
        buffer.Mix(start, decay * 6f, t =>
        {
            var index = brightness * MathF.Exp(-t / (decay * 0.35f));
            var mod = modulator.Sine(hz * 3.5f) * index;
            return carrier.Sine(hz, mod) * Envelope.Pluck(t, 0.002f, decay) * amplitude;
        });
    }

    /// <summary>A mellow electric-piano key: a 1:1 FM tine with a short bright strike and a long soft tail.</summary>
    public static void Keys(SoundBuffer buffer, float start, float hz, float amplitude, float length)
    {
        var carrier = new Oscillator(buffer.SampleRate);
        var modulator = new Oscillator(buffer.SampleRate);
        var tine = new Oscillator(buffer.SampleRate);
        buffer.Mix(start, length + 1.2f, t =>
        {
            var index = 0.25f + 1.4f * MathF.Exp(-t / 0.25f);
            var body = carrier.Sine(hz, modulator.Sine(hz) * index);
            var strike = tine.Sine(hz * 7f) * 0.12f * MathF.Exp(-t / 0.03f);
            var release = t < length ? 1f : MathF.Exp(-(t - length) / 0.3f);
            return (body + strike) * Envelope.Pluck(t, 0.004f, 1.6f) * release * amplitude;
        });
    }

    /// <summary>A bubble pop: a sine gliding from one pitch to another with a quick fall.</summary>
    public static void Pop(SoundBuffer buffer, float start, float fromHz, float toHz, float amplitude, float duration)
    {
        var osc = new Oscillator(buffer.SampleRate);
        var overtone = new Oscillator(buffer.SampleRate);
        buffer.Mix(start, duration, t =>
        {
            var glide = 1f - MathF.Exp(-t / (duration * 0.18f));
            var hz = fromHz + (toHz - fromHz) * glide;
            return (osc.Sine(hz) + 0.18f * overtone.Sine(hz * 2f)) * Envelope.Pluck(t, 0.003f, duration * 0.28f) * amplitude;
        });
    }

    /// <summary>A warm pad: two detuned saws and a triangle under a low-pass that opens a little with the swell.</summary>
    public static void Pad(SoundBuffer buffer, float start, float hz, float amplitude, float length, float attack = 0.9f, float release = 1.6f)
    {
        var a = new Oscillator(buffer.SampleRate, 0.13);
        var b = new Oscillator(buffer.SampleRate, 0.61);
        var sub = new Oscillator(buffer.SampleRate);
        var filter = Biquad.LowPass(buffer.SampleRate, 700f, 0.6f);
        var hold = MathF.Max(0f, length - attack);
        buffer.Mix(start, attack + hold + release, t =>
        {
            var env = Envelope.Swell(t, attack, hold, release);
            filter.Tune(500f + 900f * env, 0.6f);
            var raw = (a.Saw(hz * 1.0035f) + b.Saw(hz * 0.9965f)) * 0.5f + sub.Triangle(hz * 0.5f) * 0.35f;
            return filter.Process(raw) * env * amplitude;
        });
    }

    /// <summary>A round bass note: a sine with a touch of its octave, plucked.</summary>
    public static void Bass(SoundBuffer buffer, float start, float hz, float amplitude, float length)
    {
        var osc = new Oscillator(buffer.SampleRate);
        var octave = new Oscillator(buffer.SampleRate);
        buffer.Mix(start, length + 0.25f, t =>
        {
            var release = t < length ? 1f : MathF.Exp(-(t - length) / 0.06f);
            return (osc.Sine(hz) + 0.25f * octave.Sine(hz * 2f)) * Envelope.Pluck(t, 0.01f, 0.9f) * release * amplitude;
        });
    }

    /// <summary>A soft wooden bar: the fundamental with its fourth partial, which dies quickly.</summary>
    public static void Marimba(SoundBuffer buffer, float start, float hz, float amplitude, float decay = 0.45f)
    {
        var osc = new Oscillator(buffer.SampleRate);
        var partial = new Oscillator(buffer.SampleRate);
        buffer.Mix(start, decay * 6f, t =>
            (osc.Sine(hz) * Envelope.Pluck(t, 0.002f, decay) + 0.35f * partial.Sine(hz * 3.93f) * Envelope.Pluck(t, 0.001f, decay * 0.12f)) * amplitude);
    }

    /// <summary>Band-passed noise with a pluck envelope: swishes, shakers, snare strokes and claps.</summary>
    public static void NoiseHit(SoundBuffer buffer, float start, uint seed, float hz, float q, float amplitude, float attack, float decay, float toHz = 0f)
    {
        var noise = new Noise(seed);
        var filter = Biquad.BandPass(buffer.SampleRate, hz, q);
        var length = attack + decay * 6f;
        buffer.Mix(start, length, t =>
        {
            if (toHz > 0f)
                filter.Tune(hz + (toHz - hz) * MathF.Min(1f, t / length), q);
            return filter.Process(noise.Next()) * Envelope.Pluck(t, attack, decay) * amplitude;
        });
    }
}
