namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// Where one character sits in a font atlas (texture pixels, with a pixel of the atlas's padding around it) and where
/// its picture goes relative to the pen: <see cref="Left"/> right of it, <see cref="Top"/> below the baseline (negative above).
/// </summary>
public readonly record struct AtlasGlyph(float SourceX, float SourceY, float Width, float Height, float Left, float Top);
