namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Turns the pre-production sliders into a focus plan: the tracks in slider order, each in focus for its share of the pass.</summary>
public static class MovieStageFocusHelper
{
    /// <summary>The percent of a pass every track gets, whatever its slider says.</summary>
    public const int MinStagePercent = 10;

    private const int MaxPercent = 100;

    /// <summary>
    /// Rebuilds the plan in place: each track gets 10 % plus a part of what is left in proportion to its slider
    /// (clamped to 0..100; equal parts when every slider is 0), and starts where the tracks before it end.
    /// </summary>
    public static void UpdateFocusProcess(MovieStageFocusProcess? process, MovieStageFocusPriority[]? priorities)
    {
        if (process is null)
            return;
        process.StagePoints ??= [];
        process.StagePoints.Clear();
        if (priorities is not { Length: > 0 })
            return;

        var count = priorities.Length;
        float free = Math.Max(0, MaxPercent - (MinStagePercent * count));
        var total = 0f;
        foreach (var priority in priorities)
            total += Math.Clamp(priority.FocusPriority, 0, MaxPercent);

        var start = 0f;
        foreach (var priority in priorities)
        {
            process.StagePoints.Add(new MovieStageFocusPoint(Math.Clamp((int)MathF.Floor(start), 0, MaxPercent), priority.MovieStage));
            var share = free <= 0f ? 0f
                : total > 0f ? free * Math.Clamp(priority.FocusPriority, 0, MaxPercent) / total
                : free / count;
            start += MinStagePercent + share;
        }
    }

    public static MovieStageFocusProcess CreateProcess(MovieStageFocusPriority[]? priorities)
    {
        var process = new MovieStageFocusProcess();
        UpdateFocusProcess(process, priorities);
        return process;
    }
}
