/*
 * Builds the analytics events for a movie that has just been rated and for a sequel that is about
 * to start. The rating report is reached from the rating signal's handler, the sequel report from
 * TrackSequelStarted, and both run through Guard. Figures are read from the movie model and from
 * game services looked up at that moment; a service that cannot be found is replaced by a neutral
 * value, so the event still goes out.
 */
using Solvane.Features.Movie;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>A released movie's rating with how it came about, and a sequel started from a released movie.</summary>
public sealed partial class MovieReleaseAnalytics
{
    /// <summary>
    /// Sent as bonus_blocked; when both reasons hold, this one wins because it is tested first.
    /// </summary>
    public const string BonusBlockedTooSoon = "too_soon";
    public const string BonusBlockedRecentSequel = "recent_sequel";

    /// <summary>The rating's breakdown counts only when it is the one of this movie; otherwise every part reads 0.</summary>
    private void ReportRatingAssigned(MovieRatingAssignedSignal signal)
    {
        // A movie without an id is not reported, since the event and the breakdown check both need
        // it.
        if (signal.Movie is not { Id: { } id } movie)
            return;
        // The service keeps its last breakdown, which may belong to another movie, hence the id
        // comparison. Without a match rating_raw falls back to the movie's own Rate, while the
        // coefficients become 0 and the flags false.
        var breakdown = Find<MovieRatingService>()?.LastBreakdown is { } last && last.MovieId == id.Value ? last : null;
        // With a record of 40, 30 scaled points give a record_share of 0.75 and no new record; 50
        // points give 1.25 and a new record. A record of 0 gives share 0, which avoids the
        // division, yet points above 0 still count as a new record.
        _analytics.Track(AnalyticsEvents.MovieRatingAssigned,
        [
            ("movie_id", AnalyticsFormat.Id(id)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("theme_id", AnalyticsFormat.Text(movie.ThemeId)),
            ("audience", AnalyticsFormat.Audience(movie.Audience)),
            ("is_sequel", IsSequel(id.Value)),
            ("rating", Rating(movie)),
            ("rating_raw", AnalyticsFormat.Round(breakdown?.RatingRaw ?? movie.Rate, 2)),
            ("critics_avg", AnalyticsFormat.Round(movie.GetAvgCriticsRate(), 2)),
            ("critics_rates", AnalyticsFormat.Csv(movie.CriticsRate ?? [])),
            ("coef_concept", AnalyticsFormat.Round(breakdown?.CoefConcept ?? 0f, 3)),
            ("coef_actors", AnalyticsFormat.Round(breakdown?.CoefActors ?? 0f, 3)),
            ("coef_quality", AnalyticsFormat.Round(breakdown?.CoefQuality ?? 0f, 3)),
            ("coef_record", AnalyticsFormat.Round(breakdown?.CoefRecord ?? 0f, 3)),
            ("record_share", breakdown is { Record: > 0f } ? AnalyticsFormat.Round(breakdown.ScaledPoints / breakdown.Record, 2) : 0f),
            ("rating_cap", breakdown is null ? 0 : (int)MathF.Round(breakdown.RatingCap, MidpointRounding.ToEven)),
            ("is_capped", breakdown?.IsCapped ?? false),
            ("is_repeated_combo", breakdown?.IsRepeatedCombo ?? false),
            ("is_new_record", breakdown is not null && breakdown.Record < breakdown.ScaledPoints),
        ]);
    }

    /// <summary>The sequel screen applied for the original, before the sequel's concept opens.</summary>
    private void ReportSequelStarted(Guid originalMovieId)
    {
        // An original that cannot be found ends the report before the milestone too.
        if (Find<MovieService>()?.GetMovie(originalMovieId) is not { } original)
            return;
        var date = CurrentDate;
        var sequels = Find<MovieSequelService>();
        // Both flags need a value beforehand, because the call that fills them is skipped when
        // there is no sequel service.
        var tooSoon = false;
        var recentSequel = false;
        var bonus = sequels?.ForecastStartingShowsBonus(originalMovieId, date, out tooSoon, out recentSequel) ?? 1f;
        // An original of 2001 continued in 2004 gives years_since_original 3. A sequel within the
        // same year gives 0, so -1 is left to mean that a date is missing.
        _analytics.Track(AnalyticsEvents.SequelStarted,
        [
            ("original_movie_id", AnalyticsFormat.Id(originalMovieId)),
            ("original_rating", Rating(original)),
            ("original_genre", AnalyticsFormat.Genre(original.Genre)),
            ("original_theme_id", AnalyticsFormat.Text(original.ThemeId)),
            ("original_scale", AnalyticsFormat.Scale(original.Scale)),
            ("original_profit", original.Income),
            ("years_since_original", date is null || original.ReleaseDate is null ? -1 : date.Year - original.ReleaseDate.Year),
            ("bonus_coef", AnalyticsFormat.Round(bonus, 2)),
            ("bonus_blocked", tooSoon ? BonusBlockedTooSoon : recentSequel ? BonusBlockedRecentSequel : AnalyticsFormat.None),
            ("sequels_made", sequels?.CurrentSequels.CurrentValue?.Sequels?.Count ?? 0),
        ]);
        _milestones.TryReach(AnalyticsMilestones.FirstSequel);
    }
}
