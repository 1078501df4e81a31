namespace Solvane.Tools.Icons;

/// <summary>
/// The icons of the sheet, by sprite index. 0 to 6 are the indices that the rich-text money and research tags use;
/// 7 and 8 stand for the two emoji characters that the text formats insert. New icons go at the end.
/// </summary>
public enum IconKind
{
    MoneyBlue = 0,
    ResearchBlue = 1,
    StudyProgramUp = 2,
    MoneyDisabled = 3,
    ResearchRed = 4,
    MoneyRed = 5,
    MoneyWhite = 6,
    Fire = 7,
    GlowingStar = 8,
    Money = 9,
    Fans = 10,
    ResearchPoints = 11,
    Star = 12,
    Clock = 13,
    Calendar = 14,
    Lock = 15,
    FilmReel = 16,
    Camera = 17,
    Trophy = 18,

    // The production tracks, for the points that each earns, and the ring a progress badge fills.
    Acting = 19,
    Decor = 20,
    Action = 21,
    Music = 22,
    Vfx = 23,
    Atmosphere = 24,
    ProgressRing = 25,
}
