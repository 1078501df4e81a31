namespace Solvane.UI.Utils;

/// <summary>The inline icons of money and research figures.</summary>
public enum EmojiType
{
    MoneyBlue = 0,
    MoneyRed = 1,
    MoneyGreen = 2,
    MoneyYellow = 3,
    MoneyWhite = 4,
    MoneyDisabled = 5,
    ResearchBlue = 6,
    ResearchRed = 7,
    StudyProgramUp = 8,
}
