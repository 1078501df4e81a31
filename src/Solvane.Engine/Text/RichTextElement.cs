using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// One character, sprite or line break of a parsed text with the tag state around it. <see cref="Size"/> 0 and
/// <see cref="HasColor"/> false mean "the settings' own", so a parse stays valid when only the settings change.
/// </summary>
internal readonly record struct RichTextElement(
    RichTextElementKind Kind,
    int CodePoint,
    int SpriteIndex,
    int SourceIndex,
    bool HasColor,
    Color Color,
    float Size,
    bool Bold,
    int LinkIndex);
