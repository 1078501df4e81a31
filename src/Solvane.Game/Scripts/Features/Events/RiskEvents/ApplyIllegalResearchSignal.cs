namespace Solvane.Features.Events.RiskEvents;

/// <summary>The price paid, negative, and the theme it unlocked.</summary>
public sealed class ApplyIllegalResearchSignal
{
    public ApplyIllegalResearchSignal(int money, string themeId)
    {
        Money = money;
        ThemeId = themeId;
    }

    public int Money { get; }

    public string ThemeId { get; }
}
