namespace Solvane.Features.Events.FansEvents;

/// <summary>The fans won by refusing the bootleggers.</summary>
public sealed class DeclineIllegalDistributionSignal
{
    public DeclineIllegalDistributionSignal(int followers)
    {
        Followers = followers;
    }

    public int Followers { get; }
}
