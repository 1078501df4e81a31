/*
 * Parses hex colours into float channels and makes copies with another alpha.
 */
using System.Globalization;

namespace Solvane.Tools.Icons;

/// <summary>A straight (not premultiplied) colour with channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits gain an opaque alpha byte, so F5F7FA becomes F5F7FAFF; eight digits already
        // carry theirs last.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        return new Rgba((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };
}
