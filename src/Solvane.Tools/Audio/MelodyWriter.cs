namespace Solvane.Tools.Audio;

/// <summary>One melody note: when it starts and how long it lasts, in beats from the loop's start.</summary>
public readonly record struct MelodyNote(float StartBeat, float Beats, int Midi);

/// <summary>
/// Writes a gentle melody over a chord per bar: phrases of four bars, chord tones on the strong beats, steps between
/// them, a long note and a breath at each phrase end. Later phrases repeat the first one's rhythm and contour, fitted
/// to their own chords, so the tune is recognisable rather than random.
/// </summary>
public static class MelodyWriter
{
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private const int LowestDegree = 0;
    private const int HighestDegree = 10;

    private static readonly float[][] Rhythms =
    [
        [1, 1, 2], [1.5f, 0.5f, 2], [0.5f, 0.5f, 1, 2], [2, 1, 1], [1, 0.5f, 0.5f, 1, 1], [1.5f, 0.5f, 1, 1], [2, 2],
    ];

    /// <summary>Phrase endings; a negative length is a rest.</summary>
    private static readonly float[][] Endings = [[3, -1], [2, -2], [1, 2, -1]];

    public static IReadOnlyList<MelodyNote> Write(MusicTrack track, Chord[] chords, Noise random)
    {
        var notes = new List<MelodyNote>();
        // The first phrase as (bar, rhythm, scale degrees per note), which the later even phrases echo.
        List<(int Bar, float[] Rhythm, int[] Degrees)>? theme = null;
        var degree = 4;
        for (var phraseStart = 0; phraseStart < chords.Length; phraseStart += 4)
        {
            var phraseIndex = phraseStart / 4;
            var phrase = new List<(int Bar, float[] Rhythm, int[] Degrees)>();
            for (var bar = phraseStart; bar < Math.Min(chords.Length, phraseStart + 4); bar++)
            {
                var last = bar == phraseStart + 3 || bar == chords.Length - 1;
                float[] rhythm;
                int[]? echo = null;
                if (theme is not null && phraseIndex % 2 == 0 && bar - phraseStart < theme.Count)
                {
                    rhythm = theme[bar - phraseStart].Rhythm;
                    echo = theme[bar - phraseStart].Degrees;
                }
                else
                {
                    rhythm = last ? Pick(Endings, random) : Pick(Rhythms, random);
                }

                var degrees = new int[rhythm.Length];
                var beat = 0f;
                for (var i = 0; i < rhythm.Length; i++)
                {
                    var length = rhythm[i];
                    if (length < 0)
                    {
                        degrees[i] = int.MinValue;
                        beat -= length;
                        continue;
                    }

                    var strong = beat is 0f or 2f || length >= 2f;
                    var wanted = echo is not null && echo[i] != int.MinValue ? echo[i] : Step(degree, random);
                    degree = strong ? NearestChordTone(track.Tonic, chords[bar], wanted, random) : Math.Clamp(wanted, LowestDegree, HighestDegree);
                    degrees[i] = degree;
                    notes.Add(new MelodyNote(bar * MusicTrack.BeatsPerBar + beat, length, Midi(track.Tonic, degree)));
                    beat += length;
                }

                phrase.Add((bar, rhythm, degrees));
            }

            theme ??= phrase;
        }

        return notes;
    }

    public static int Midi(int tonic, int degree) => tonic + 12 * (degree / 7) + MajorScale[degree % 7];

    private static int Step(int degree, Noise random)
    {
        var size = random.NextUnit() < 0.7f ? 1 : 2;
        // Lean back towards the middle of the range so the line does not drift off.
        var up = random.NextUnit() < (degree < 5 ? 0.65f : degree > 7 ? 0.35f : 0.5f);
        return Math.Clamp(degree + (up ? size : -size), LowestDegree, HighestDegree);
    }

    private static int NearestChordTone(int tonic, Chord chord, int wanted, Noise random)
    {
        var candidates = Enumerable.Range(LowestDegree, HighestDegree - LowestDegree + 1)
            .Where(d => chord.Contains(Midi(tonic, d)))
            .OrderBy(d => Math.Abs(d - wanted))
            .ThenBy(d => d)
            .Take(2)
            .ToArray();
        if (candidates.Length == 0)
            return Math.Clamp(wanted, LowestDegree, HighestDegree);
        return candidates.Length > 1 && Math.Abs(candidates[1] - wanted) == Math.Abs(candidates[0] - wanted) && random.NextUnit() < 0.5f
            ? candidates[1]
            : candidates[0];
    }

    private static float[] Pick(float[][] options, Noise random) => options[(int)(random.NextUnit() * options.Length) % options.Length];
}
