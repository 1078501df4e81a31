using Solvane.Features.GameDate;
using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>
/// One movie, in production or released. Saved: its class name, field names and field order are part of the save
/// format. The operations change it in place; a list a save lacks reads as unset, which each of them allows for.
/// </summary>
public sealed class MovieModel
{
    public const int MaxHype = 100;

    public SerializedGuid? Id;

    /// <summary>The title the player typed; unset until then.</summary>
    public string? Name;

    public MovieScale Scale;
    public MovieAudience Audience;

    /// <summary>No value until the player picks a genre.</summary>
    public MovieGenre? Genre;

    /// <summary>A theme of the themes catalogue; unset until picked.</summary>
    public string? ThemeId;

    /// <summary>Public interest, 0..<see cref="MaxHype"/>.</summary>
    public int Hype;

    /// <summary>The card of each screenplay part, at most one slot per part.</summary>
    public List<MovieScenarioStageCard>? ScenarioStageCards = [];

    /// <summary>The cast, one entry per slot; the empty id marks a slot not yet filled.</summary>
    public List<SerializedGuid>? Actors = [];

    /// <summary>Points per production track, at most one entry per track.</summary>
    public List<MovieMasteryPointsEntry>? MasteryPoints = [];

    /// <summary>The creation features applied in pre-production, in the order applied.</summary>
    public List<string>? CreationFeatureIds = [];

    public MovieStageFocusProcess? Production1StageFocus;
    public MovieStageFocusProcess? Production2StageFocus;

    /// <summary>The date the movie entered the history; unset before.</summary>
    public GameDateModel? ReleaseDate;

    /// <summary>The rating: a whole number of at most 10, with no lower bound.</summary>
    public float Rate;

    public List<float>? CriticsRate = [];
    public int Costs;
    public int Revenue;

    /// <summary><see cref="Revenue"/> − <see cref="Costs"/>, kept by the operations that change either.</summary>
    public int Income;

    public int TotalViewers;
    public int TotalFans;

    public void AddHype(int value)
    {
        if (value > 0)
            Hype = Math.Min(MaxHype, Hype + value);
    }

    public void MinusHype(int value)
    {
        if (value > 0)
            Hype = Math.Max(0, Hype - value);
    }

    public void AddCosts(int value)
    {
        if (value <= 0)
            return;
        Costs += value;
        Income = Revenue - Costs;
    }

    public void AddRevenue(int value)
    {
        if (value <= 0)
            return;
        Revenue += value;
        Income = Revenue - Costs;
    }

    public void AddViewers(int value)
    {
        if (value > 0)
            TotalViewers += value;
    }

    public void AddFans(int value)
    {
        if (value > 0)
            TotalFans += value;
    }

    /// <summary>The mean of the critics' rates; 0 for a movie not rated yet, rather than a NaN that would spread.</summary>
    public float GetAvgCriticsRate()
    {
        if (CriticsRate is not { Count: > 0 } rates)
            return 0f;
        var sum = 0f;
        foreach (var rate in rates)
            sum += rate;
        return sum / rates.Count;
    }

    public int GetCreationFeaturesCount() => CreationFeatureIds?.Count ?? 0;

    /// <summary>Appends every id that is neither unset nor empty, in order, duplicates kept.</summary>
    public void AddCreationFeatures(IEnumerable<string?>? ids)
    {
        if (ids is null)
            return;
        CreationFeatureIds ??= [];
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id))
                CreationFeatureIds.Add(id);
        }
    }

    public int GetMasteryPoints(MovieProductionStage stage)
    {
        if (MasteryPoints is null)
            return 0;
        foreach (var entry in MasteryPoints)
        {
            if (entry is not null && entry.Stage == stage)
                return entry.Points;
        }

        return 0;
    }

    /// <summary>The slot of that screenplay part; a missing one is appended empty, so the caller can fill it in place.</summary>
    public MovieScenarioStageCard GetScenarioStageCard(MovieScenarioStage stage)
    {
        ScenarioStageCards ??= [];
        foreach (var slot in ScenarioStageCards)
        {
            if (slot is not null && slot.Stage == stage)
                return slot;
        }

        var added = new MovieScenarioStageCard(stage);
        ScenarioStageCards.Add(added);
        return added;
    }
}
