using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Solvane.Engine.Text;

/// <summary>
/// A laid-out text. It belongs to its <see cref="TextLayouter"/> and is refilled in place by the next layout that
/// changes something (<see cref="Version"/> then goes up), so read the spans, do not keep them.
/// </summary>
public sealed class TextLayoutResult
{
    internal readonly List<TextGlyph> GlyphList = [];
    internal readonly List<TextLine> LineList = [];
    internal readonly List<TextRun> RunList = [];
    internal readonly List<TextLinkArea> LinkList = [];

    internal TextLayoutResult()
    {
    }

    /// <summary>Every laid-out character (spaces included) and sprite, line by line.</summary>
    public ReadOnlySpan<TextGlyph> Glyphs => CollectionsMarshal.AsSpan(GlyphList);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(LineList);

    /// <summary>The character glyphs grouped into strings of one face, size and colour.</summary>
    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(RunList);

    public ReadOnlySpan<TextLinkArea> LinkAreas => CollectionsMarshal.AsSpan(LinkList);

    /// <summary>Goes up each time the layout changes.</summary>
    public int Version { get; internal set; }

    /// <summary>The base size used: the settings' size, or the one auto size picked.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height { get; internal set; }

    public float BoxWidth { get; internal set; }

    public float BoxHeight { get; internal set; }

    /// <summary>Whether the whole text fits the box (before any truncation).</summary>
    public bool Fits { get; internal set; }

    /// <summary>Whether lines or characters were dropped to fit the box.</summary>
    public bool IsTruncated { get; internal set; }

    /// <summary>The id of the link under (<paramref name="x"/>, <paramref name="y"/>) in box pixels.</summary>
    public bool TryGetLinkAt(float x, float y, [NotNullWhen(true)] out string? id)
    {
        foreach (var area in LinkAreas)
        {
            if (area.Contains(x, y))
            {
                id = area.Id;
                return true;
            }
        }

        id = null;
        return false;
    }

    public string? GetLinkAt(float x, float y) => TryGetLinkAt(x, y, out var id) ? id : null;
}
