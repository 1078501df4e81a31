/*
 * Turns staff actions into analytics events, with per-company counters and first-time milestones
 * beside them. Each public Track method passes its Report counterpart to a guard, and the report
 * reads money, date and staff at that moment, so callers must keep the stated order around the
 * game's own changes. Hiring spans several calls: a search stores its level and cost,
 * RegisterCandidatesShown stores the candidates on screen, and then a hire or a decline reads them
 * back. That hiring state lives only in this object's memory, while the counters go through the
 * device stats.
 */
using Solvane.Features.Employees;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Employees.Study;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.UI.Screens.EmployeeHiringCandidates;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports the staff's hiring searches, hires and declined candidates, study starts, the quarterly salaries and
/// film analyses. Called directly by the staff, study and film-analysis services and the hiring screens; the game
/// services are found at first use, and one that is missing reads as 0.
/// </summary>
public sealed class EmployeesAnalytics
{
    public const string HiringSearchesCounter = "hiring_searches";
    public const string HiresCounter = "hires";
    public const string StudiesCounter = "studies";

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    private readonly AnalyticsServiceLookup _services;
    private readonly Solvane.Engine.Runtime.IEngineLog _log;
    /// <summary>
    /// Level and price of the latest search per post, overwritten by the next search for that post.
    /// Hires and declines report them, since neither call carries them.
    /// </summary>
    private readonly Dictionary<EmployeeSpecialization, (int Level, int Cost)> _lastSearch = [];
    /// <summary>
    /// Candidates now on screen; null before the first showing and again once the closing of the
    /// screen has been handled.
    /// </summary>
    private EmployeeHiringCandidatesParams? _candidates;
    /// <summary>
    /// Set by a hire and cleared only when new candidates are shown, so closing the screen after a
    /// hire isn't reported as a decline.
    /// </summary>
    private bool _hired;

    public EmployeesAnalytics(IAnalytics analytics, AnalyticsDeviceStats deviceStats, AnalyticsMilestones milestones, AnalyticsServiceLookup services, Solvane.Engine.Runtime.IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _services = services;
        _log = log;
    }

    // Each report runs guarded: a search, a hire, a salary day, a study or an analysis goes on whatever the report does.

    /// <summary>A paid search for the post, before its candidates are made.</summary>
    public void TrackSearchStarted(EmployeeSpecialization specialization, int level, int cost) =>
        AnalyticsStep.Guard(_log, "Hiring search", () => ReportSearchStarted(specialization, level, cost));

    /// <summary>The player hires one of the candidates, before he takes the post.</summary>
    public void TrackHired(EmployeeSpecialization specialization, int candidateIndex, EmployeeModel? candidate) =>
        AnalyticsStep.Guard(_log, "Hire", () => ReportHired(specialization, candidateIndex, candidate));

    /// <summary>The candidates screen closed without a hire; the candidates are forgotten either way.</summary>
    public void TrackCandidatesDeclined() => AnalyticsStep.Guard(_log, "Candidates declined", ReportCandidatesDeclined);

    /// <summary>A quarter's salaries were charged.</summary>
    public void TrackSalaryPaid(int amount, bool isPaid, long moneyBefore) =>
        AnalyticsStep.Guard(_log, "Salaries", () => ReportSalaryPaid(amount, isPaid, moneyBefore));

    /// <summary>A study action was started on the employee, before the save.</summary>
    public void TrackStudyStarted(EmployeeModel? employee, string? programId, EmployeeStudyProgramConfig? program) =>
        AnalyticsStep.Guard(_log, "Study", () => ReportStudyStarted(employee, programId, program));

    /// <summary>An analysis of the released movie was started by the post's employee.</summary>
    public void TrackFilmAnalysisStarted(EmployeeSpecialization specialization, Guid movieId) =>
        AnalyticsStep.Guard(_log, "Film analysis start", () => ReportFilmAnalysisStarted(specialization, movieId));

    /// <summary>An analysis ended and its notice opens; <paramref name="aspects"/> are the facts it revealed.</summary>
    public void TrackFilmAnalysisCompleted(Guid movieId, IReadOnlyList<FilmAnalysisAspect>? aspects) =>
        AnalyticsStep.Guard(_log, "Film analysis result", () => ReportFilmAnalysisCompleted(movieId, aspects));

    private void ReportSearchStarted(EmployeeSpecialization specialization, int level, int cost)
    {
        // Stored before anything that could throw, so a later hire or decline still finds this
        // search even if its own report fails.
        _lastSearch[specialization] = (level, cost);
        // Read ahead of the increment: a stored count of 0 here is what makes is_first_search
        // true.
        var searchesBefore = _deviceStats.GetInt(CompanyCounter(HiringSearchesCounter));
        _deviceStats.Increment(CompanyCounter(HiringSearchesCounter));
        var current = Employee(specialization);
        _analytics.Track(AnalyticsEvents.EmployeeSearchStarted,
        [
            ("specialization", AnalyticsFormat.Specialization(specialization)),
            ("search_level", level),
            ("cost", cost),
            ("current_level", current?.Level ?? 0),
            ("current_stats_sum", StatsSum(current)),
            ("money_after", Money),
            ("is_first_search", searchesBefore == 0),
        ]);
    }

    /// <summary>The candidates screen received its candidates.</summary>
    public void RegisterCandidatesShown(EmployeeHiringCandidatesParams? candidates)
    {
        // Both fields change together: new candidates start with no hire, otherwise a hire from an
        // earlier showing would silence this one's decline.
        _candidates = candidates;
        _hired = false;
    }

    private void ReportHired(EmployeeSpecialization specialization, int candidateIndex, EmployeeModel? candidate)
    {
        // Set ahead of the null check, so even a hire without a candidate keeps the closing screen
        // from reporting a decline.
        _hired = true;
        if (candidate is null)
            return;
        var hires = _deviceStats.Increment(CompanyCounter(HiresCounter));
        var search = LastSearch(specialization);
        // The post must still hold its previous employee here. Were the candidate already seated,
        // old and new values would describe the same person and is_upgrade would be false.
        var old = Employee(specialization);
        var oldSum = StatsSum(old);
        var newSum = StatsSum(candidate);
        // An empty post gives old level 0 and tenure -1; tenure is also -1 without a hire date.
        // Hired in week 40 and replaced in week 52 reports 12. Equal stat sums don't count as an
        // upgrade: 30 against 30 is false, 31 against 30 is true.
        _analytics.Track(AnalyticsEvents.EmployeeHired,
        [
            ("specialization", AnalyticsFormat.Specialization(specialization)),
            ("candidate_index", candidateIndex),
            ("search_level", search.Level),
            ("search_cost", search.Cost),
            ("old_level", old?.Level ?? 0),
            ("new_level", candidate.Level),
            ("old_stats_sum", oldSum),
            ("new_stats_sum", newSum),
            ("old_salary", EmployeesSalaryService.CalculateSalary(old)),
            ("new_salary", EmployeesSalaryService.CalculateSalary(candidate)),
            ("old_tenure_weeks", old?.HireDate is { } hired ? CurrentWeek - hired.TotalWeek : -1),
            ("is_upgrade", oldSum < newSum),
            ("hires_total", hires),
        ]);
        // Comes after the event, so a report that fails earlier leaves the milestone untried.
        _milestones.TryReach(AnalyticsMilestones.FirstHire);
    }

    private void ReportCandidatesDeclined()
    {
        // Copies the state and clears the candidates before reporting, so a second close finds
        // null and reports nothing, even if this report throws midway.
        var candidates = _candidates;
        var hired = _hired;
        _candidates = null;
        if (candidates is null || hired)
            return;
        // Either slot may be empty. With both empty the best level and sum below are 0, because
        // Max would throw on an empty list of ints.
        var present = new[] { candidates.Candidate_01, candidates.Candidate_02 }.Where(c => c is not null).ToList();
        var search = LastSearch(candidates.Specialization);
        var bestSum = present.Count == 0 ? 0 : present.Max(StatsSum);
        var currentSum = StatsSum(Employee(candidates.Specialization));
        // The best level and best sum are taken separately and may belong to different candidates.
        // Ties count as all_worse: a current sum of 30 against a best of 30 gives true, against 31
        // false.
        _analytics.Track(AnalyticsEvents.EmployeeCandidatesDeclined,
        [
            ("specialization", AnalyticsFormat.Specialization(candidates.Specialization)),
            ("search_level", search.Level),
            ("search_cost", search.Cost),
            ("best_level", present.Count == 0 ? 0 : present.Max(c => c.Level)),
            ("best_stats_sum", bestSum),
            ("current_stats_sum", currentSum),
            ("all_worse", currentSum >= bestSum),
        ]);
    }

    /// <summary>
    /// The share divides by the balance before the charge: 250 out of 1000 gives 0.25. A balance of
    /// zero or below has no meaningful share and reports -1, which also avoids dividing by zero.
    /// </summary>
    private void ReportSalaryPaid(int amount, bool isPaid, long moneyBefore) =>
        _analytics.Track(AnalyticsEvents.EmployeesSalaryPaid,
        [
            ("amount", amount),
            ("is_paid", isPaid),
            ("money_after", Money),
            ("salary_share", moneyBefore >= 1 ? AnalyticsFormat.Round((float)amount / (float)moneyBefore, 3) : -1f),
        ]);

    private void ReportStudyStarted(EmployeeModel? employee, string? programId, EmployeeStudyProgramConfig? program)
    {
        // Without an employee or a program nothing is counted, sent or marked as a milestone.
        if (employee is null || program is null)
            return;
        var studies = _deviceStats.Increment(CompanyCounter(StudiesCounter));
        // Without the study programs config the cap is int.MaxValue, meaning no limit, rather than
        // 0 like the other missing readings.
        _analytics.Track(AnalyticsEvents.EmployeeStudyStarted,
        [
            ("specialization", AnalyticsFormat.Specialization(employee.Specialization)),
            ("program_id", AnalyticsFormat.Text(programId)),
            ("category", AnalyticsFormat.Snake(program.ProgramCategory)),
            ("characteristic", AnalyticsFormat.Snake(program.Characteristic)),
            ("money_cost", program.MoneyCost),
            ("rp_cost", program.ResearchPointsCost),
            ("value_before", CharacteristicValue(employee, program.Characteristic)),
            ("cap", _services.Find<EmployeesStudyProgramsConfig>()?.GetStudyLimit(program.ProgramCategory) ?? int.MaxValue),
            ("duration_weeks", EmployeesService.ActionDurationWeeks),
            ("studies_total", studies),
        ]);
        _milestones.TryReach(AnalyticsMilestones.FirstStudy);
    }

    private void ReportFilmAnalysisStarted(EmployeeSpecialization specialization, Guid movieId)
    {
        // A movie that can't be found, or a missing movie service, drops the whole report, as most
        // of its fields come from the movie.
        if (_services.Find<MovieService>()?.GetMovie(movieId) is not { } movie)
            return;
        // Halves in the rating round to the even number: 6.5 becomes 6 and 7.5 becomes 8. A movie
        // without a release date reports -1 weeks.
        _analytics.Track(AnalyticsEvents.FilmAnalysisStarted,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("theme_id", AnalyticsFormat.Text(movie.ThemeId)),
            ("rating", (int)Math.Round(movie.Rate, MidpointRounding.ToEven)),
            ("specialization", AnalyticsFormat.Specialization(specialization)),
            ("unexplored_aspects", _services.Find<FilmAnalysisService>()?.CountUnexploredAspects(movieId) ?? 0),
            ("weeks_since_release", movie.ReleaseDate is { } release ? CurrentWeek - release.TotalWeek : -1),
            ("duration_weeks", EmployeesService.ActionDurationWeeks),
        ]);
    }

    private void ReportFilmAnalysisCompleted(Guid movieId, IReadOnlyList<FilmAnalysisAspect>? aspects)
    {
        // Null entries are dropped because reading their type below would throw; a null list
        // becomes an empty one and reports nothing_new as true.
        var revealed = aspects?.Where(a => a is not null).ToList() ?? [];
        var model = _services.Find<FilmAnalysisService>()?.CurrentModel.CurrentValue;
        _analytics.Track(AnalyticsEvents.FilmAnalysisCompleted,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("aspects_count", aspects?.Count ?? 0),
            ("aspect_types", AnalyticsFormat.Csv(revealed.Select(a => AnalyticsFormat.Snake(a.Type)))),
            ("nothing_new", (aspects?.Count ?? 0) == 0),
            ("known_combos_after", model?.CountKnownPairs() ?? 0),
        ]);
    }

    /// <summary>
    /// Looked up afresh on every read, so the value is the balance at the moment of the report; 0
    /// stands for a missing service or a balance not yet set.
    /// </summary>
    private long Money => _services.Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    private int CurrentWeek => _services.Find<GameDateService>()?.CurrentDate.CurrentValue?.TotalWeek ?? 0;

    private EmployeeModel? Employee(EmployeeSpecialization specialization) =>
        _services.Find<EmployeesService>()?.CurrentEmployees.CurrentValue?.GetEmployee(specialization);

    /// <summary>
    /// A post not searched for since this object was created gives level 0 and cost 0.
    /// </summary>
    private (int Level, int Cost) LastSearch(EmployeeSpecialization specialization) =>
        _lastSearch.GetValueOrDefault(specialization);

    /// <summary>
    /// Builds the key from the current company's id on each call, so a new company starts its own
    /// counts and first-search flag.
    /// </summary>
    private string CompanyCounter(string what) => AnalyticsDeviceStats.CompanyKey(what, _deviceStats.CurrentCompanyId);

    private int CharacteristicValue(EmployeeModel employee, EmployeeCharacteristic characteristic) =>
        EmployeesStudyService.GetTrainedValue(employee, characteristic, _services.Find<EmployeesService>()?.CurrentEmployees.CurrentValue);

    /// <summary>
    /// An empty post sums to 0, so any candidate with a positive sum counts as an upgrade over it.
    /// </summary>
    private static int StatsSum(EmployeeModel? employee) =>
        employee is null ? 0 : employee.Speed + employee.Mastery + employee.Research;
}
