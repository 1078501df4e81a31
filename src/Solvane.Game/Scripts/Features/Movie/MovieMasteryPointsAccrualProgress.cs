using Solvane.Features.Employees;
using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>One contributor (a post or a cast actor) earning points on one track of the running production pass.</summary>
public sealed class MovieMasteryPointsAccrualProgress
{
    public MovieProductionStage Stage;

    /// <summary>The post of an employee contributor; none for an actor.</summary>
    public EmployeeSpecialization? EmployeeSpecialization;

    /// <summary>The actor of an actor contributor; the empty id for an employee.</summary>
    public SerializedGuid? ActorId = new(Guid.Empty);

    /// <summary>Mastery points earned and not yet paid out.</summary>
    public float GeneratedPoints;

    /// <summary>Seconds of play until the next mastery payout; 0 or less is not scheduled.</summary>
    public float SecondsUntilNextPointsAccrual;

    public bool IsPointsAccrualDeferredUntilProductionEnd;
    public float GeneratedResearchPoints;
    public float SecondsUntilNextResearchPointsAccrual;
    public bool IsResearchPointsAccrualDeferredUntilProductionEnd;

    public bool IsActor => EmployeeSpecialization is null && ActorId is { } id && id.Value != Guid.Empty;
}
