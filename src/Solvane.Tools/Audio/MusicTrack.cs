namespace Solvane.Tools.Audio;

public enum ArpeggioVoice
{
    Marimba,
    Keys,
    Bell,
}

/// <summary>
/// One calm loop: its tempo, key and one chord per bar of 4 beats. Pads hold the chords, a bass walks the roots, an
/// arpeggio and a melody (drawn from the seed) ride on top, soft drums when <see cref="Drums"/> is above 0.
/// </summary>
public sealed record MusicTrack(
    string Name,
    uint Seed,
    float Bpm,
    int Tonic,
    string[] Bars,
    ArpeggioVoice Arpeggio,
    bool BellMelody,
    float Drums)
{
    public const int BeatsPerBar = 4;

    public float Beat => 60f / Bpm;

    public float Seconds => Bars.Length * BeatsPerBar * Beat;

    /// <summary>The playlist, in play order.</summary>
    public static readonly MusicTrack[] Playlist =
    [
        new("studio_morning", 1301, 76f, 65,
            ["Fmaj7", "Am7", "Bbmaj7", "C7sus4", "Fmaj7", "Am7", "Gm7", "C7", "Dm7", "Am7", "Bbmaj7", "Fmaj7", "Gm7", "Am7", "Bbmaj7", "C7sus4"],
            ArpeggioVoice.Marimba, BellMelody: false, Drums: 0.6f),
        new("quiet_office", 2203, 84f, 62,
            ["Dmaj7", "Bm7", "Gmaj7", "A6", "Dmaj7", "F#m7", "Gmaj7", "A7sus4", "Em7", "F#m7", "Gmaj7", "Dmaj7", "Em7", "A7", "Bm7", "A7sus4"],
            ArpeggioVoice.Keys, BellMelody: true, Drums: 0.45f),
        new("evening_lights", 3109, 68f, 63,
            ["Ebmaj7", "Cm7", "Abmaj7", "Bb7sus4", "Gm7", "Cm7", "Fm7", "Bb7", "Abmaj7", "Gm7", "Fm7", "Bb7sus4"],
            ArpeggioVoice.Bell, BellMelody: false, Drums: 0f),
    ];
}
