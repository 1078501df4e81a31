/*
 * Checks which code points a GlyphSet holds and when it reports a change. A new set starts with
 * the basic characters, AddStringTables adds those found in a folder's tables, and Version and the
 * array from ToArray change only when something was really added.
 */
using Solvane.Engine.Raylib.Fonts;

namespace Solvane.Render.Tests.Fonts;

public sealed class GlyphSetTests
{
    [Fact]
    public void NewSet_HoldsLatinCyrillicDigitsAndPunctuation()
    {
        var set = new GlyphSet();

        Assert.All("Az09.,!?%«»—…Ёё₽ЖщЯ", c => Assert.True(set.Contains(c), $"'{c}' is missing"));
        Assert.False(set.Contains('\n'));
    }

    [Fact]
    public void StringTables_AddTheirCodePointsOnceAndLeaveControlsOut()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"solvane-glyphs-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // Mixes line endings, a quoted tab and a repeated Ω.
            File.WriteAllText(Path.Combine(folder, "shared.csv"), "key,en,ru\r\ngreek,Ω omega,Ω\r\n\"tab\",\"a\tb\",ü\n");
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "ǅ");
            var set = new GlyphSet();
            var before = set.Version;
            var count = set.Count;

            set.AddStringTables(folder);

            Assert.True(set.Contains('Ω'));
            Assert.False(set.Contains('ǅ'));
            Assert.False(set.Contains('\t'));
            // Ω is the only new code point, though it appears twice; ü and the Latin letters were
            // already held.
            Assert.Equal(count + 1, set.Count);
            Assert.Equal(before + 1, set.Version);
            Assert.Equal(set.ToArray().Order(), set.ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AddingAKnownOrControlCodePoint_LeavesTheVersion()
    {
        var set = new GlyphSet();
        var snapshot = set.ToArray();

        Assert.False(set.Add('a'));
        Assert.False(set.Add(0x85));
        // The same array is returned until the set changes.
        Assert.Same(snapshot, set.ToArray());
        // Lies above 0xFFFF, so it fits a code point but not a single char.
        Assert.True(set.Add(0x1F600));
        Assert.NotSame(snapshot, set.ToArray());
    }
}
