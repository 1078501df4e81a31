namespace Solvane.Tools.Audio;

/// <summary>A chord read from its usual symbol ("Fmaj7", "Bbm7", "C7sus4", "F#m9"): a root pitch class and intervals.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj9", [0, 4, 7, 11, 14]),
        ("maj7", [0, 4, 7, 11]),
        ("7sus4", [0, 5, 7, 10]),
        ("sus4", [0, 5, 7]),
        ("m9", [0, 3, 7, 10, 14]),
        ("m7", [0, 3, 7, 10]),
        ("add9", [0, 4, 7, 14]),
        ("m", [0, 3, 7]),
        ("6", [0, 4, 7, 9]),
        ("7", [0, 4, 7, 10]),
        ("", [0, 4, 7]),
    ];

    public static Chord Parse(string symbol)
    {
        var root = "C D EF G A B".IndexOf(symbol[0], StringComparison.Ordinal);
        if (root < 0 || symbol[0] == ' ')
            throw new FormatException($"'{symbol}' does not start with a note name.");
        var rest = symbol[1..];
        if (rest.StartsWith('#'))
            (root, rest) = (root + 1, rest[1..]);
        else if (rest.StartsWith('b'))
            (root, rest) = (root + 11, rest[1..]);
        foreach (var (suffix, intervals) in Qualities)
        {
            if (rest == suffix)
                return new Chord(root % 12, intervals);
        }

        throw new FormatException($"Unknown chord quality in '{symbol}'.");
    }

    public bool Contains(int midi) => Intervals.Any(i => (Root + i) % 12 == ((midi % 12) + 12) % 12);

    /// <summary>The chord's notes placed between <paramref name="low"/> and low + 12 (each interval once).</summary>
    public int[] Voicing(int low) => Intervals
        .Select(i => Root + i)
        .Select(n => low + (((n - low) % 12) + 12) % 12)
        .Distinct()
        .Order()
        .ToArray();

    /// <summary>The root's MIDI note at or above <paramref name="low"/>.</summary>
    public int RootAbove(int low) => low + (((Root - low) % 12) + 12) % 12;
}
