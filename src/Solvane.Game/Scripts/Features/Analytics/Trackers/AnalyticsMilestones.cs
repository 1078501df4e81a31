/*
 * Reports an onboarding step once per device. TryReach lets the device statistics decide whether
 * the milestone is new, and only then sends one event with the time since first open, the play
 * time and the session count at that moment.
 */
namespace Solvane.Features.Analytics.Trackers;

/// <summary>The onboarding milestones; each is reported the first time the device reaches it, never again.</summary>
public sealed class AnalyticsMilestones
{
    /// <summary>
    /// Each of these texts serves both as the key given to the device statistics and as the
    /// reported "milestone" value, so changing one changes both.
    /// </summary>
    public const string CompanyCreated = "company_created";
    public const string FirstMovieConcept = "first_movie_concept";
    public const string FirstProductionStarted = "first_production_started";
    public const string FirstMovieReleased = "first_movie_released";
    public const string FirstReleaseCompleted = "first_release_completed";
    public const string FirstDistribution = "first_distribution";
    public const string SecondMovieStarted = "second_movie_started";
    public const string FirstResearch = "first_research";
    public const string FirstHire = "first_hire";
    public const string FirstStudy = "first_study";
    public const string FirstSequel = "first_sequel";
    public const string StudioLevel2 = "studio_level_2";
    public const string StudioLevel3 = "studio_level_3";
    public const string Year2000 = "year_2000";
    public const string GameEnd = "game_end";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;

    public AnalyticsMilestones(IAnalytics analytics, AnalyticsDeviceStats deviceStats)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
    }

    /// <summary>True when this call reached the milestone for the first time on the device.</summary>
    public bool TryReach(string milestone)
    {
        // The check comes before the event because it also registers the milestone: a second call
        // with the same name gets false here and sends nothing.
        if (!_deviceStats.TryReachMilestone(milestone))
            return false;
        _analytics.Track(AnalyticsEvents.OnboardingMilestone,
        [
            ("milestone", milestone),
            ("sec_since_first_open", _deviceStats.SecSinceFirstOpen),
            ("playtime_sec", _deviceStats.PlaytimeTotalSec),
            ("sessions_count", _deviceStats.SessionsCount),
        ]);
        // Tells the caller that this was the first time, so that it can tie further one-time work
        // to it.
        return true;
    }
}
