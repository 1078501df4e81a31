/*
 * Turns a track's chord symbols and settings into finished audio. Render lays pads, bass, arpeggio
 * and optional drums bar by bar, mixes the melody over them, and only then filters, reverberates
 * and normalises the buffer, since those steps need every note in place. One seeded noise source
 * feeds the bass choices, arpeggio gaps, melody and velocities in turn, so adding or moving a draw
 * changes what is generated after it.
 */
namespace Solvane.Tools.Audio;

/// <summary>
/// Renders a <see cref="MusicTrack"/> into a seamless mono loop: everything is mixed into a looping buffer, so tails
/// that ring past the end sound at the start, and the room is run over the loop twice.
/// </summary>
public static class MusicComposer
{
    public const int SampleRate = 22050;

    public static SoundBuffer Render(MusicTrack track)
    {
        var buffer = new SoundBuffer(SampleRate, track.Seconds, loops: true);
        var random = new Noise(track.Seed);
        var chords = track.Bars.Select(Chord.Parse).ToArray();
        var beat = track.Beat;
        var bar = beat * MusicTrack.BeatsPerBar;

        for (var i = 0; i < chords.Length; i++)
        {
            var start = i * bar;
            var chord = chords[i];
            // The last bar looks ahead to the first chord, so its lead-in note points across the
            // loop's seam.
            var next = chords[(i + 1) % chords.Length];
            // Voiced within notes 55 to 66. In bars of at least 0.7 seconds a pad lasts the bar
            // plus its 1.4-second release, so neighbouring chords overlap.
            foreach (var note in chord.Voicing(55))
                Instruments.Pad(buffer, start, Instruments.Hz(note), 0.045f, bar, 0.7f, 1.4f);

            var root = chord.RootAbove(36);
            Instruments.Bass(buffer, start, Instruments.Hz(root), 0.22f, beat * 1.5f);
            Instruments.Bass(buffer, start + 2 * beat, Instruments.Hz(random.NextUnit() < 0.5f ? root + 7 : root), 0.16f, beat * 1.2f);
            // The lead-in sits a semitone under the next root: before a C chord that root is 36,
            // so 35 sounds.
            if (random.NextUnit() < 0.4f)
                Instruments.Bass(buffer, start + 3.5f * beat, Instruments.Hz(next.RootAbove(36) - 1), 0.12f, beat * 0.4f);

            Arpeggio(buffer, track, chord, start, random);
            if (track.Drums > 0f)
                Drums(buffer, track.Drums, start, beat, (uint)i);
        }

        foreach (var note in MelodyWriter.Write(track, chords, random))
        {
            var start = note.StartBeat * beat;
            var velocity = 0.9f + 0.2f * random.NextUnit();
            if (track.BellMelody)
                Instruments.Bell(buffer, start, Instruments.Hz(note.Midi), 0.13f * velocity, 0.35f + 0.25f * note.Beats * beat, 0.7f);
            else
                Instruments.Keys(buffer, start, Instruments.Hz(note.Midi), 0.15f * velocity, note.Beats * beat * 0.95f);
        }

        var tone = Biquad.LowPass(SampleRate, 6500f);
        for (var pass = 0; pass < 2; pass++)
        {
            // Two passes for the same reason as the room: the filter's state at the start is the loop's end.
            for (var i = 0; i < buffer.Length; i++)
            {
                var y = tone.Process(buffer.Samples[i]);
                // The first pass only settles the filter's history; writing there too would filter
                // the audio twice.
                if (pass == 1)
                    buffer.Samples[i] = y;
            }
        }

        new Reverb(SampleRate).ApplyToLoop(buffer, 0.28f);
        // Scaled last, because the filter and the reverb both alter the level.
        buffer.Normalize(0.8f);
        return buffer;
    }

    private static void Arpeggio(SoundBuffer buffer, MusicTrack track, Chord chord, float start, Noise random)
    {
        var notes = chord.Voicing(60);
        int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
        var step = track.Beat / 2f;
        for (var i = 0; i < 8; i++)
        {
            // Leave gaps so the pattern breathes; the downbeat always sounds.
            if (i > 0 && random.NextUnit() < (track.Arpeggio == ArpeggioVoice.Bell ? 0.5f : 0.25f))
                continue;
            // The index wraps for three-note chords, which play 0, 1, 2, 0, 2, 1, 2, 0; bells
            // sound an octave higher.
            var hz = Instruments.Hz(notes[order[i] % notes.Length] + (track.Arpeggio == ArpeggioVoice.Bell ? 12 : 0));
            var t = start + i * step;
            var accent = i % 2 == 0 ? 1f : 0.75f;
            switch (track.Arpeggio)
            {
                case ArpeggioVoice.Marimba:
                    Instruments.Marimba(buffer, t, hz, 0.08f * accent, 0.35f);
                    break;
                case ArpeggioVoice.Keys:
                    Instruments.Keys(buffer, t, hz, 0.055f * accent, step * 0.9f);
                    break;
                default:
                    Instruments.Bell(buffer, t, hz, 0.045f * accent, 0.5f, 0.6f);
                    break;
            }
        }
    }

    private static void Drums(SoundBuffer buffer, float level, float start, float beat, uint bar)
    {
        Instruments.Pop(buffer, start, 110f, 48f, 0.4f * level, 0.35f);
        Instruments.Pop(buffer, start + 2 * beat, 110f, 48f, 0.3f * level, 0.35f);
        for (var i = 0; i < 8; i++)
        {
            var accent = i % 2 == 1 ? 0.09f : 0.05f;
            // Seeds come from the bar and step rather than the melody's random source, so
            // switching drums on leaves the notes unchanged. Bar 1 uses 17 to 24 here, then 26 and
            // 28 below.
            Instruments.NoiseHit(buffer, start + i * beat / 2f, bar * 16 + (uint)i + 1, 7500f, 0.9f, accent * level * 3f, 0.003f, 0.02f);
        }

        foreach (var b in new[] { 1, 3 })
            Instruments.NoiseHit(buffer, start + b * beat, bar * 16 + 9 + (uint)b, 1700f, 4f, 0.35f * level, 0.001f, 0.012f);
    }
}
