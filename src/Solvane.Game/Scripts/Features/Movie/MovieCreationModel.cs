using Solvane.Features.Employees;
using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>
/// The movie in production with the state of its pipeline. Saved: class name, field names and field order are part
/// of the save format. The running focus plan is the same object as the movie's plan of that pass, and a save keeps
/// it one object.
/// </summary>
public sealed class MovieCreationModel
{
    public MovieModel? Movie;

    /// <summary>For a sequel, the released movie it continues; unset for a new story.</summary>
    public SerializedGuid? OriginalMovieId;

    /// <summary>The scenario cards drawn for the scenario stage, offered to the player.</summary>
    public List<string>? ScenarioCards;

    public MovieStage ProductionStage;

    /// <summary>The focus plan of the production pass now running.</summary>
    public MovieStageFocusProcess? MovieStageFocusProgress;

    /// <summary>Weeks of the current production pass already run, in fractions of a week.</summary>
    public float ProductionStageProgressWeeks;

    public List<MovieMasteryPointsAccrualProgress>? MasteryPointsAccrualProgress = [];
    public List<MovieMasteryPointsEmployeeContribution>? EmployeesContributions = [];
    public List<MovieMasteryPointsActorContribution>? ActorsContributions = [];

    /// <summary>The post's entry; a missing one is appended at 0.</summary>
    public MovieMasteryPointsEmployeeContribution GetEmployeeMasteryPointContribution(EmployeeSpecialization specialization)
    {
        EmployeesContributions ??= [];
        foreach (var entry in EmployeesContributions)
        {
            if (entry is not null && entry.EmployeeSpecialization == specialization)
                return entry;
        }

        var added = new MovieMasteryPointsEmployeeContribution(specialization, 0);
        EmployeesContributions.Add(added);
        return added;
    }

    /// <summary>The actor's entry; a missing one is appended at 0.</summary>
    public MovieMasteryPointsActorContribution GetActorMasteryPointContribution(Guid actorId)
    {
        ActorsContributions ??= [];
        foreach (var entry in ActorsContributions)
        {
            if (entry?.ActorId is { } id && id.Value == actorId)
                return entry;
        }

        var added = new MovieMasteryPointsActorContribution(new SerializedGuid(actorId), 0);
        ActorsContributions.Add(added);
        return added;
    }
}
