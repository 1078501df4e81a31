using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>The mastery points credited to one cast actor over a whole movie.</summary>
public sealed class MovieMasteryPointsActorContribution
{
    public SerializedGuid? ActorId;
    public int Value;

    public MovieMasteryPointsActorContribution(SerializedGuid actorId, int value)
    {
        ActorId = actorId;
        Value = value;
    }

    // For the settings reader, which fills the fields itself.
    private MovieMasteryPointsActorContribution()
    {
    }
}
