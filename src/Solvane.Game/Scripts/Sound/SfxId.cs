namespace Solvane.Sound;

/// <summary>The sound effects; the numbers are fixed.</summary>
public enum SfxId
{
    ButtonClick = 0,
    ButtonDisabled = 1,
    PopupOpen = 2,
    MasteryPop = 3,
    MasteryCrit = 4,
    ReviewAppear = 5,
    Complete = 6,
    MovieReady = 7,
    Drumroll = 8,
    MoneyGain = 9,
    Clapperboard = 10,
}
