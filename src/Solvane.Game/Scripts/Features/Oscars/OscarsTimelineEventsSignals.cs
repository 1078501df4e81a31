namespace Solvane.Features.Oscars;

/// <summary>The timeline event ids of the awards.</summary>
public static class OscarsTimelineEventsSignals
{
    public const string NominationEventId = "oscarsNomination";
    public const string AwardsEventId = "oscarsAwards";
}
