/*
 * Pairs ids with recipes that synthesize short mono clips in memory; SoundEffectsTool walks the
 * table, calls each recipe and writes the result under its id. A recipe makes a new one-shot
 * buffer, mixes voices from Instruments into it at chosen times and hands it to Finish, which
 * fades the ends and sets the peak. The recipes keep no state in this class, so each call starts
 * from an empty buffer.
 */
namespace Solvane.Tools.Audio;

/// <summary>
/// One short synthesized clip per sound-effect id, named after the id. All are soft: sine pops, FM chimes and
/// band-passed noise, no hard square edges, peaks kept well under full scale.
/// </summary>
public static class SoundEffects
{
    public const int SampleRate = 44100;

    /// <summary>The ids in their fixed order, each with its recipe.</summary>
    public static readonly (string Id, Func<SoundBuffer> Make)[] All =
    [
        ("ButtonClick", ButtonClick),
        ("ButtonDisabled", ButtonDisabled),
        ("PopupOpen", PopupOpen),
        ("MasteryPop", MasteryPop),
        ("MasteryCrit", MasteryCrit),
        ("ReviewAppear", ReviewAppear),
        ("Complete", Complete),
        ("MovieReady", MovieReady),
        ("Drumroll", Drumroll),
        ("MoneyGain", MoneyGain),
        ("Clapperboard", Clapperboard),
    ];

    private static float Note(float midi) => Instruments.Hz(midi);

    /// <summary>
    /// The peak given here sets the clip's loudest sample, so levels inside a recipe only balance
    /// its voices and may exceed 1. A mix peaking at 2 with a target of 0.5 is multiplied by 0.25;
    /// a silent one stays silent.
    /// </summary>
    private static SoundBuffer Finish(SoundBuffer buffer, float peak)
    {
        // Fading comes first because it can lower the loudest sample, and Normalize must measure
        // what is left. At 44100 Hz the default fades cover 88 samples in and 882 out.
        buffer.FadeEnds();
        buffer.Normalize(peak);
        return buffer;
    }

    private static SoundBuffer ButtonClick()
    {
        var b = new SoundBuffer(SampleRate, 0.08f);
        Instruments.Pop(b, 0f, 1800f, 1100f, 0.6f, 0.05f);
        Instruments.NoiseHit(b, 0f, 11, 4000f, 1.2f, 0.25f, 0.0005f, 0.006f);
        return Finish(b, 0.5f);
    }

    private static SoundBuffer ButtonDisabled()
    {
        // Two low, falling blips: "not now", without a harsh buzz.
        var b = new SoundBuffer(SampleRate, 0.24f);
        Instruments.Pop(b, 0f, 262f, 233f, 0.5f, 0.09f);
        Instruments.Pop(b, 0.08f, 220f, 190f, 0.5f, 0.13f);
        return Finish(b, 0.45f);
    }

    private static SoundBuffer PopupOpen()
    {
        var b = new SoundBuffer(SampleRate, 0.34f);
        Instruments.NoiseHit(b, 0f, 23, 600f, 1.5f, 0.35f, 0.06f, 0.04f, toHz: 2400f);
        Instruments.Pop(b, 0.05f, 500f, 900f, 0.5f, 0.16f);
        Instruments.Bell(b, 0.07f, Note(88), 0.12f, 0.1f);
        return Finish(b, 0.55f);
    }

    private static SoundBuffer MasteryPop()
    {
        var b = new SoundBuffer(SampleRate, 0.26f);
        Instruments.Pop(b, 0f, 520f, 1040f, 0.7f, 0.16f);
        Instruments.Bell(b, 0.02f, Note(96), 0.06f, 0.06f);
        return Finish(b, 0.55f);
    }

    private static SoundBuffer MasteryCrit()
    {
        var b = new SoundBuffer(SampleRate, 0.8f);
        Instruments.Pop(b, 0f, 600f, 1200f, 0.6f, 0.16f);
        Instruments.Bell(b, 0.05f, Note(91), 0.4f, 0.22f);
        Instruments.Bell(b, 0.11f, Note(96), 0.32f, 0.26f);
        Instruments.NoiseHit(b, 0.08f, 31, 7000f, 2f, 0.12f, 0.02f, 0.08f);
        return Finish(b, 0.65f);
    }

    private static SoundBuffer ReviewAppear()
    {
        var b = new SoundBuffer(SampleRate, 0.5f);
        Instruments.NoiseHit(b, 0f, 41, 900f, 0.9f, 0.5f, 0.05f, 0.035f, toHz: 3500f);
        Instruments.Marimba(b, 0.07f, Note(79), 0.6f, 0.16f);
        return Finish(b, 0.55f);
    }

    private static SoundBuffer Complete()
    {
        var b = new SoundBuffer(SampleRate, 1.9f);
        // The bells enter 0.085 s apart, the last at 0.255 s. The pad below plays the first three
        // notes an octave lower (72 − 12 = 60), so transpose both lists together.
        var arpeggio = new[] { 72f, 76f, 79f, 84f };
        for (var i = 0; i < arpeggio.Length; i++)
            Instruments.Bell(b, i * 0.085f, Note(arpeggio[i]), 0.32f, 0.45f + i * 0.1f, 0.9f);
        foreach (var n in new[] { 60f, 64f, 67f })
            Instruments.Pad(b, 0.05f, Note(n), 0.05f, 0.6f, 0.25f, 0.9f);
        return Finish(b, 0.7f);
    }

    private static SoundBuffer MovieReady()
    {
        // A small "ta-da": a short pickup chord, then the home chord with a chime on top.
        var b = new SoundBuffer(SampleRate, 2.4f);
        foreach (var n in new[] { 67f, 71f, 74f })
            Instruments.Keys(b, 0f, Note(n), 0.16f, 0.16f);
        foreach (var n in new[] { 72f, 76f, 79f, 84f })
            Instruments.Keys(b, 0.22f, Note(n), 0.16f, 1.2f);
        // The pad repeats the second chord's pitches in lower octaves, entering 0.02 s before it.
        foreach (var n in new[] { 48f, 60f, 64f, 67f })
            Instruments.Pad(b, 0.2f, Note(n), 0.05f, 1.1f, 0.3f, 0.9f);
        Instruments.Bell(b, 0.3f, Note(91), 0.16f, 0.5f);
        return Finish(b, 0.75f);
    }

    private static SoundBuffer Drumroll()
    {
        var b = new SoundBuffer(SampleRate, 3.2f);
        var t = 0f;
        var stroke = 0u;
        const float rollEnd = 2.4f;
        while (t < rollEnd)
        {
            var progress = t / rollEnd;
            // Squaring progress puts most of the swell late: 0.22 at the start, 0.3575 halfway,
            // just under 0.77 at the end.
            var level = 0.22f + 0.55f * progress * progress;
            Instruments.NoiseHit(b, t, 100 + stroke, 1800f, 0.7f, level * 3f, 0.001f, 0.028f);
            Instruments.Pop(b, t, 190f, 165f, level * 0.3f, 0.05f);
            // The gap shrinks from 1/14 s (about 71 ms) towards 1/23 s (about 43 ms), so the roll
            // speeds up.
            t += 1f / (14f + 9f * progress);
            stroke++;
        }

        // The closing hit layers three voices at 2.45 s. The buffer leaves them 0.75 s to ring,
        // and what is added past its end is dropped.
        Instruments.NoiseHit(b, rollEnd + 0.05f, 977, 6000f, 0.5f, 0.9f, 0.002f, 0.3f);
        Instruments.NoiseHit(b, rollEnd + 0.05f, 983, 1800f, 0.7f, 2.4f, 0.001f, 0.05f);
        Instruments.Pop(b, rollEnd + 0.05f, 120f, 60f, 0.5f, 0.5f);
        return Finish(b, 0.75f);
    }

    private static SoundBuffer MoneyGain()
    {
        // "Ka-ching": the drawer's click, two bright bells and a few coins.
        var b = new SoundBuffer(SampleRate, 1.0f);
        Instruments.NoiseHit(b, 0f, 51, 2500f, 2f, 0.4f, 0.001f, 0.01f);
        Instruments.Bell(b, 0.05f, Note(95), 0.45f, 0.32f, 1.5f);
        Instruments.Bell(b, 0.05f, Note(100), 0.3f, 0.28f, 1.3f);
        // The fixed seed repeats the same scatter on each run. A coin draws its time first (0.09
        // to 0.37 s), then its pitch (3000 to 4200 Hz), so an extra draw shifts all later coins.
        var coins = new Noise(57);
        for (var i = 0; i < 6; i++)
            Instruments.Bell(b, 0.09f + coins.NextUnit() * 0.28f, 3000f + coins.NextUnit() * 1200f, 0.1f, 0.05f, 2f);
        return Finish(b, 0.65f);
    }

    private static SoundBuffer Clapperboard()
    {
        var b = new SoundBuffer(SampleRate, 0.3f);
        Instruments.NoiseHit(b, 0f, 61, 3000f, 3f, 0.15f, 0.0005f, 0.004f);
        // This and the next two voices share 0.045 s to sound as one clap; move them together.
        Instruments.NoiseHit(b, 0.045f, 67, 2200f, 0.8f, 1f, 0.0005f, 0.018f);
        Instruments.NoiseHit(b, 0.045f, 71, 900f, 1.5f, 0.6f, 0.0005f, 0.03f);
        Instruments.Pop(b, 0.045f, 420f, 300f, 0.5f, 0.08f);
        return Finish(b, 0.7f);
    }
}
