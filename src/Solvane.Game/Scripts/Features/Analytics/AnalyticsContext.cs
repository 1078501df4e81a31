using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Features.GameDate;
using Solvane.Features.Studio;

namespace Solvane.Features.Analytics;

/// <summary>
/// The common parameters that say where the player is (year, week, studio level, which company of the device,
/// movies released), appended to every event when it is tracked. Game services are found at first use; one that
/// cannot be read gives 0, and the run's first such problem is logged once.
/// </summary>
public sealed class AnalyticsContext
{
    public const string GameYear = "game_year";
    public const string GameWeek = "game_week";
    public const string StudioLevel = "studio_level";
    public const string CompanyIndex = "company_index";
    public const string MoviesReleased = "movies_released";

    private readonly AnalyticsServiceLookup _services;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly IEngineLog _log;
    private bool _failureLogged;

    public AnalyticsContext(AnalyticsServiceLookup services, AnalyticsDeviceStats deviceStats, IEngineLog log)
    {
        _services = services;
        _deviceStats = deviceStats;
        _log = log;
    }

    /// <summary>Appends the common parameters the list does not hold yet, after the event's own.</summary>
    public void AppendTo(List<(string Key, object? Value)> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        string? unreadable = null;
        try
        {
            var date = ReadDate(ref unreadable);
            var companyId = ReadCompanyId(ref unreadable);
            Add(parameters, GameYear, date?.Year ?? 0);
            Add(parameters, GameWeek, date?.TotalWeek ?? 0);
            Add(parameters, StudioLevel, ReadStudioLevel(ref unreadable) ?? 0);
            Add(parameters, CompanyIndex, _deviceStats.GetOrAssignCompanyIndex(companyId));
            Add(parameters, MoviesReleased, ReadMoviesReleased(ref unreadable) ?? 0);
        }
        catch (Exception e)
        {
            // The parameters added so far stay; the event goes on without the rest.
            WarnOnce(e.Message);
            return;
        }

        if (unreadable is not null)
            WarnOnce($"cannot read {unreadable}");
    }

    /// <summary>Appends the pair unless a pair with exactly this key is already there.</summary>
    public static void Add(List<(string Key, object? Value)> parameters, string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        foreach (var (existing, _) in parameters)
        {
            if (string.Equals(existing, key, StringComparison.Ordinal))
                return;
        }

        parameters.Add((key, value));
    }

    // Before a company is loaded the calendar and the studio have nothing to read: that is 0, not a problem.
    private (int Year, int TotalWeek)? ReadDate(ref string? unreadable)
    {
        if (_services.Find<GameDateService>() is not { } calendar)
        {
            Note(ref unreadable, "the game date");
            return null;
        }

        return calendar.CurrentDate.CurrentValue is { } date ? (date.Year, date.TotalWeek) : null;
    }

    private int? ReadStudioLevel(ref string? unreadable)
    {
        if (_services.Find<StudioService>() is not { } studio)
        {
            Note(ref unreadable, "the studio level");
            return null;
        }

        return studio.CurrentStudio.CurrentValue?.Level;
    }

    // The movie history is read here once its feature is part of the game; until then the count is 0, which is
    // the truth rather than a reading that failed, so it is not reported as one.
    private static int? ReadMoviesReleased(ref string? unreadable) => null;

    /// <summary>The loaded company's id; the empty id before any company is loaded.</summary>
    private Guid ReadCompanyId(ref string? unreadable)
    {
        if (_services.Find<CompanyService>() is not { } companies)
        {
            Note(ref unreadable, "the company");
            return Guid.Empty;
        }

        return companies.CurrentCompany?.Id?.Value ?? Guid.Empty;
    }

    private static void Note(ref string? unreadable, string what) =>
        unreadable = unreadable is null ? what : $"{unreadable}, {what}";

    private void WarnOnce(string message)
    {
        if (_failureLogged)
            return;
        _failureLogged = true;
        _log.Warning("[Analytics] Context unavailable: " + message);
    }
}
