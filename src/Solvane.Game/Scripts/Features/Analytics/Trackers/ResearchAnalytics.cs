/*
 * Builds the analytics events for the research screen and for research programs. Each public Track
 * method wraps a private Report method in a guard, and that method gathers its figures from the
 * arguments, the device statistics and the game services as they stand at the call. Opens and
 * starts are numbered per company in the device statistics. A completion also passes the unlocked
 * item on to the feature unlock tracker, and a start tries the first research milestone.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports the research screen being opened and research programs started and completed. Called directly by the
/// research screen and service; the game services are found at first use, and one that is missing reads as 0.
/// </summary>
public sealed class ResearchAnalytics
{
    public const string OpenedCounter = "research_opened";
    /// <summary>
    /// Numbers the reported research starts of a company; completions do not touch it.
    /// </summary>
    public const string ResearchesCounter = "researches";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    /// <summary>
    /// Used only when a research completes, to report the item it unlocked.
    /// </summary>
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly AnalyticsServiceLookup _services;
    /// <summary>
    /// Handed to the guard around each report, together with a label naming the step.
    /// </summary>
    private readonly IEngineLog _log;

    public ResearchAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        AnalyticsMilestones milestones,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        AnalyticsServiceLookup services,
        IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _services = services;
        _log = log;
    }

    /// <summary>The program kind's analytics word, by the record the program is.</summary>
    public static string ProgramType(ResearchProgramConfig? program) => program switch
    {
        ResearchProgramDistributionConfig => "distribution",
        ResearchProgramThemeConfig => "theme",
        ResearchProgramScenarioCardConfig => "scenario_card",
        ResearchProgramMovieCreationFeatureConfig => "creation_feature",
        _ => AnalyticsFormat.None,
    };

    /// <summary>The feature type a completed program reports as unlocked.</summary>
    public static string UnlockedFeatureType(ResearchProgramConfig? program) => program switch
    {
        ResearchProgramDistributionConfig => FeatureUnlockAnalytics.TypeDistributionType,
        ResearchProgramThemeConfig => FeatureUnlockAnalytics.TypeTheme,
        ResearchProgramScenarioCardConfig => FeatureUnlockAnalytics.TypeScenarioCard,
        ResearchProgramMovieCreationFeatureConfig => FeatureUnlockAnalytics.TypeCreationFeature,
        _ => AnalyticsFormat.None,
    };

    // Each report runs guarded: the screen, the research and its unlock go on whatever the report does.

    /// <summary>The research screen received the post it was opened for.</summary>
    public void TrackResearchOpened(EmployeeSpecialization specialization) =>
        AnalyticsStep.Guard(_log, "Research screen", () => ReportResearchOpened(specialization));

    /// <summary>A research action was started on the employee.</summary>
    public void TrackResearchStarted(EmployeeModel? employee, string? researchId, ResearchProgramConfig? research) =>
        AnalyticsStep.Guard(_log, "Research start", () => ReportResearchStarted(employee, researchId, research));

    /// <summary>A research ended and unlocked <paramref name="unlockedId"/>; the unlock is reported after it.</summary>
    public void TrackResearchCompleted(string? researchId, ResearchProgramConfig? research, EmployeeSpecialization? specialization, string? unlockedId) =>
        AnalyticsStep.Guard(_log, "Research result", () => ReportResearchCompleted(researchId, research, specialization, unlockedId));

    private void ReportResearchOpened(EmployeeSpecialization specialization)
    {
        // Incremented before the event is built, because is_first_open is true just when this
        // count is 1.
        var opened = _deviceStats.Increment(CompanyCounter(OpenedCounter));
        var research = Research;
        // Asks for the visible programs across all categories. Without a research service the list
        // is empty, which makes both program counts 0.
        var visible = research?.GetVisibleProgramsIds(research.GetAllCategories()) ?? [];
        var model = research?.CurrentResearch.CurrentValue;
        _analytics.Track(AnalyticsEvents.ResearchOpened,
        [
            ("specialization", AnalyticsFormat.Specialization(specialization)),
            ("rp_balance", ResearchPoints),
            ("programs_visible", visible.Count),
            ("programs_affordable", visible.Count(id => research!.CanAffordResearchPoints(id) && research.CanAffordMoney(id))),
            ("max_level", MaxUnlockedLevel(research, model)),
            ("completed", model?.CompletedResearchIds?.Count ?? 0),
            ("is_first_open", opened == 1),
        ]);
    }

    private void ReportResearchStarted(EmployeeModel? employee, string? researchId, ResearchProgramConfig? research)
    {
        // Checked before the counter is advanced, so a start that is not reported leaves no gap in
        // research_seq.
        if (employee is null || research is null)
            return;
        var sequence = _deviceStats.Increment(CompanyCounter(ResearchesCounter));
        _analytics.Track(AnalyticsEvents.ResearchStarted,
        [
            ("program_id", AnalyticsFormat.Text(researchId)),
            ("program_type", ProgramType(research)),
            ("category", AnalyticsFormat.Snake(research.Category)),
            ("level", research.Level),
            ("rp_cost", research.ResearchPointsCost),
            ("money_cost", research.MoneyCost),
            ("specialization", AnalyticsFormat.Specialization(employee.Specialization)),
            ("rp_after", ResearchPoints),
            ("duration_weeks", EmployeesService.ActionDurationWeeks),
            ("research_seq", sequence),
        ]);
        // Tried at every reported start, not just when the sequence is 1.
        _milestones.TryReach(AnalyticsMilestones.FirstResearch);
    }

    private void ReportResearchCompleted(string? researchId, ResearchProgramConfig? research, EmployeeSpecialization? specialization, string? unlockedId)
    {
        // Without the program neither the completion nor the unlock is reported. A missing
        // specialization or unlocked id does not stop them: the first becomes the "none" word, the
        // second an empty string for the unlock tracker.
        if (research is null)
            return;
        _analytics.Track(AnalyticsEvents.ResearchCompleted,
        [
            ("program_id", AnalyticsFormat.Text(researchId)),
            ("program_type", ProgramType(research)),
            ("unlocked_id", AnalyticsFormat.Text(unlockedId)),
            ("level", research.Level),
            ("specialization", specialization is { } post ? AnalyticsFormat.Specialization(post) : AnalyticsFormat.None),
            ("completed", Research?.CurrentResearch.CurrentValue?.CompletedResearchIds?.Count ?? 0),
            ("unlocked_themes", _services.Find<MovieUnlockedThemesService>()?.CurrentThemes.CurrentValue?.Value?.Count ?? 0),
            ("unlocked_cards", _services.Find<MovieUnlockedScenarioCardsService>()?.CurrentScenarioCards.CurrentValue?.Value?.Count ?? 0),
            ("unlocked_features", _services.Find<MovieUnlockedCreationFeaturesService>()?.CurrentCreationFeatures.CurrentValue?.Value?.Count ?? 0),
        ]);
        // Comes after the completion event so that the two arrive in that order. Both run under
        // the same guard, so an exception while building the first also skips the unlock.
        _featureUnlockAnalytics.Track(UnlockedFeatureType(research), unlockedId ?? string.Empty, FeatureUnlockAnalytics.TriggerResearch, true);
    }

    private ResearchService? Research => _services.Find<ResearchService>();

    /// <summary>
    /// Used for the balance on opening and after a start; 0 when the service or its model is
    /// missing.
    /// </summary>
    private int ResearchPoints => _services.Find<ResearchPointsService>()?.CurrentResearchPoints.CurrentValue?.Value ?? 0;

    /// <summary>
    /// Goes through the unlocked program ids and keeps the highest level: levels 1, 3 and 2 give 3.
    /// No model, no service or an empty list gives 0.
    /// </summary>
    private static int MaxUnlockedLevel(ResearchService? research, ResearchModel? model)
    {
        var max = 0;
        foreach (var id in model?.UnlockedPrograms ?? [])
        {
            // An id that the service does not know is passed over, so a stored id without a
            // matching program does not affect the result.
            if (research is not null && research.TryGetProgram(id, out var program))
                max = Math.Max(max, program!.Level);
        }

        return max;
    }

    /// <summary>
    /// Built from the company id current at each call, so every company has its own open and start
    /// counts.
    /// </summary>
    private string CompanyCounter(string what) => AnalyticsDeviceStats.CompanyKey(what, _deviceStats.CurrentCompanyId);
}
