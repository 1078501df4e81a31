using System.Globalization;

namespace Solvane.UI.Utils;

/// <summary>
/// The text that shows an icon inside a line: a sprite tag of the icon atlas, or for two kinds an emoji character
/// that the text renderer maps onto its own picture.
/// </summary>
public static class EmojiHelper
{
    public const string FireEmoji = "\U0001F525";
    public const string StarEmoji = "\u2B50";

    /// <summary>The text to insert; empty for a kind without an icon.</summary>
    public static string GetEmoji(EmojiType type) => type switch
    {
        EmojiType.MoneyBlue => SpriteTag(0),
        EmojiType.MoneyRed => SpriteTag(5),
        EmojiType.MoneyGreen => FireEmoji,
        EmojiType.MoneyYellow => StarEmoji,
        EmojiType.MoneyWhite => SpriteTag(6),
        EmojiType.MoneyDisabled => SpriteTag(3),
        EmojiType.ResearchBlue => SpriteTag(1),
        EmojiType.ResearchRed => SpriteTag(4),
        EmojiType.StudyProgramUp => SpriteTag(2),
        _ => string.Empty,
    };

    /// <summary>The rich-text tag of one picture of the icon atlas, such as "&lt;sprite=2&gt;".</summary>
    public static string SpriteTag(int index) => string.Create(CultureInfo.InvariantCulture, $"<sprite={index}>");
}
