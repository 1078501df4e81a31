/*
 * Holds the texts that identify an event when a caller passes one as the event name to
 * AnalyticsService.Track. The text reaches the provider as written: Track ignores an empty name
 * but does not check, shorten or convert any other, so a changed value counts as a different event
 * to whatever reads the output. Each value is its constant's name in snake case, typed by hand
 * rather than produced by AnalyticsFormat.Snake, so a rename has to touch both sides. As constants
 * they are compiled into the code that uses them, and other assemblies need a rebuild after a
 * change.
 */
namespace Solvane.Features.Analytics;

/// <summary>The names of every analytics event, grouped by the tracker that fires them.</summary>
public static class AnalyticsEvents
{
    // Application life, screens and milestones.
    public const string AppFirstOpen = "app_first_open";
    public const string AppOpen = "app_open";
    public const string AppBackgrounded = "app_backgrounded";
    public const string ScreenView = "screen_view";
    public const string OnboardingMilestone = "onboarding_milestone";

    // Loading, onboarding and unlocks.
    public const string GameLoaded = "game_loaded";
    public const string LoadCompleted = "load_completed";
    public const string SaveFailed = "save_failed";
    /// <summary>
    /// Differs from "save_failed" by one word and is a separate event, so match the whole name and
    /// not a part of it.
    /// </summary>
    public const string SaveLoadFailed = "save_load_failed";
    public const string FirstLaunchShown = "first_launch_shown";
    public const string CompanyCreated = "company_created";
    public const string TutorialShown = "tutorial_shown";
    public const string FeatureUnlocked = "feature_unlocked";

    // Staff, timeline events and research.
    public const string EmployeeSearchStarted = "employee_search_started";
    public const string EmployeeHired = "employee_hired";
    public const string EmployeeCandidatesDeclined = "employee_candidates_declined";
    public const string EmployeeStudyStarted = "employee_study_started";
    /// <summary>
    /// Plural, unlike its neighbours: a filter on the prefix "employee_" does not match it.
    /// </summary>
    public const string EmployeesSalaryPaid = "employees_salary_paid";
    public const string FilmAnalysisStarted = "film_analysis_started";
    public const string FilmAnalysisCompleted = "film_analysis_completed";
    /// <summary>
    /// In this name and the next two, "event" means a timeline event of the game, not an analytics
    /// event.
    /// </summary>
    public const string EventOffered = "event_offered";
    public const string EventChoice = "event_choice";
    public const string EventResult = "event_result";
    public const string ResearchOpened = "research_opened";
    public const string ResearchStarted = "research_started";
    public const string ResearchCompleted = "research_completed";

    // Movie creation.
    public const string MovieConceptOpened = "movie_concept_opened";
    public const string MovieConceptCompleted = "movie_concept_completed";
    public const string MovieConceptClosed = "movie_concept_closed";
    public const string MovieScenarioCompleted = "movie_scenario_completed";
    public const string MovieCancelled = "movie_cancelled";
    public const string MovieActorSelected = "movie_actor_selected";

    // Movie production.
    public const string MovieProductionStarted = "movie_production_started";
    /// <summary>
    /// "preproduction" is one word here, as in the stage word "preproduction1" of AnalyticsFormat;
    /// Snake would split PreProduction1 into "pre_production1".
    /// </summary>
    public const string PreproductionOpened = "preproduction_opened";
    public const string PreproductionApplied = "preproduction_applied";
    public const string ProductionStageCompleted = "production_stage_completed";
    public const string MarketingApplied = "marketing_applied";
    public const string MovieExpOpened = "movie_exp_opened";
    /// <summary>
    /// A prefix search for "movie_release" finds this name as well as "movie_release_started" and
    /// "movie_release_completed".
    /// </summary>
    public const string MovieReleased = "movie_released";

    // Movie release.
    public const string MovieRatingAssigned = "movie_rating_assigned";
    public const string MovieReleaseStarted = "movie_release_started";
    public const string MovieReleaseCompleted = "movie_release_completed";
    /// <summary>
    /// Has no "movie_" prefix, like "sequel_started" and "marketing_applied", so a filter on that
    /// prefix misses these steps.
    /// </summary>
    public const string DistributionConfirmed = "distribution_confirmed";
    public const string MovieWithdrawn = "movie_withdrawn";
    public const string SequelStarted = "sequel_started";
    public const string GoldenCatCeremonyShown = "golden_cat_ceremony_shown";

    // Progression.
    public const string GameYearReached = "game_year_reached";
    public const string EpochChanged = "epoch_changed";
    public const string StudioUpgradeOffered = "studio_upgrade_offered";
    public const string StudioUpgraded = "studio_upgraded";
    public const string BankruptcyWarningShown = "bankruptcy_warning_shown";
    /// <summary>
    /// Not the same text as AnalyticsRunEnd.GameOver ("game_over"), which is a stored run end and
    /// not an event name.
    /// </summary>
    public const string GameOverShown = "game_over_shown";
    public const string GameEndReached = "game_end_reached";

    // Rating prompt.
    public const string RateUsShown = "rate_us_shown";
    public const string RateUsAction = "rate_us_action";
}
