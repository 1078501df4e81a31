namespace Solvane.Features.Events.FansEvents;

/// <summary>Money and fans of one step of the event, signed: a cost or a loss is negative.</summary>
public sealed class ApplyFansMeetingSignal
{
    public ApplyFansMeetingSignal(int money, int followers)
    {
        Money = money;
        Followers = followers;
    }

    public int Money { get; }

    public int Followers { get; }
}
