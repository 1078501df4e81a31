/*
 * Sends one analytics event when a feature opens, through a single method with no state beyond the
 * analytics service it is given. Callers choose the kind and the trigger from the string
 * constants, which go into the event as they stand.
 */
namespace Solvane.Features.Analytics.Trackers;

/// <summary>Reports every game feature that opens up; the unlocking services call it with the feature and what opened it.</summary>
public sealed class FeatureUnlockAnalytics
{
    /// <summary>
    /// Kinds for the featureType argument of Track. Track does not check the value, so a string
    /// outside this list would be sent as well.
    /// </summary>
    public const string TypeMovieScale = "movie_scale";
    public const string TypeMarketing = "marketing";
    public const string TypeMarketingProgram = "marketing_program";
    public const string TypeStudy = "study";
    public const string TypeStudyCategory = "study_category";
    public const string TypeSequel = "sequel";
    public const string TypeResearch = "research";
    public const string TypeResearchLevel = "research_level";
    public const string TypeDistributionType = "distribution_type";
    public const string TypeTheme = "theme";
    public const string TypeScenarioCard = "scenario_card";
    public const string TypeCreationFeature = "creation_feature";

    /// <summary>
    /// Values for the trigger argument. TriggerResearch and TypeResearch share the text "research",
    /// but they fill different event fields.
    /// </summary>
    public const string TriggerStudioLevel = "studio_level";
    public const string TriggerYear = "year";
    public const string TriggerResearch = "research";
    public const string TriggerMoviesCount = "movies_count";
    public const string TriggerTimeline = "timeline";
    public const string TriggerEvent = "event";

    private readonly IAnalytics _analytics;

    public FeatureUnlockAnalytics(IAnalytics analytics)
    {
        _analytics = analytics;
    }

    /// <summary>
    /// Only the id passes through AnalyticsFormat.Text; type and trigger are sent raw, so pass the
    /// constants above.
    /// </summary>
    public void Track(string featureType, string featureId, string trigger, bool toastShown) =>
        _analytics.Track(AnalyticsEvents.FeatureUnlocked,
        [
            ("feature_type", featureType),
            ("feature_id", AnalyticsFormat.Text(featureId)),
            ("trigger", trigger),
            ("toast_shown", toastShown),
        ]);
}
