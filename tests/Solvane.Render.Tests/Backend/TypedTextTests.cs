/*
 * Checks that TypedText.AppendCodepoint turns code points into UTF-16 chars: 0x1F3AC, above
 * 0xFFFF, becomes the pair D83C DFAC, while a lone surrogate, a negative number or one above
 * 0x10FFFF adds nothing.
 */
using Solvane.Engine.Raylib;

namespace Solvane.Render.Tests.Backend;

public sealed class TypedTextTests
{
    [Theory]
    [InlineData(new[] { 0x61 }, "a")]
    [InlineData(new[] { 0xE9, 0x416 }, "éЖ")]
    [InlineData(new[] { 0x1F3AC }, "\U0001F3AC")]
    [InlineData(new[] { 0x61, 0x1F3AC, 0x62 }, "a\U0001F3ACb")]
    [InlineData(new[] { 0xD83C, 0x61 }, "a")]
    [InlineData(new[] { 0x110000, -1, 0x62 }, "b")]
    public void AppendCodepoint_BuildsUtf16AndDropsNonScalarValues(int[] codepoints, string expected)
    {
        var chars = new List<char>();

        foreach (var codepoint in codepoints)
            TypedText.AppendCodepoint(chars, codepoint);

        Assert.Equal(expected, new string(chars.ToArray()));
    }
}
