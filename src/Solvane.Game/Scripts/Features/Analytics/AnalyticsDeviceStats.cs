using System.Globalization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics;

/// <summary>
/// The analytics counters that outlive a run and that no save file holds, all in the device preferences under
/// names beginning "analytics_", plus the foreground and per-company play time measured on the engine's real-time
/// clock. Device-wide: companies and movies are told apart by their ids, never by save slot. The setters change the
/// store in memory; the store is written once at the end of a frame that changed it (a whole file write for every
/// counter step would cost more than the step), by <see cref="SaveChanges"/>, and when the game closes.
/// </summary>
public sealed class AnalyticsDeviceStats : ILateTickable, IDisposable
{
    public const string KeyPrefix = "analytics_";

    private const string FirstOpenTicks = "first_open_ticks";
    private const string InstallAppVersionName = "install_app_version";
    private const string SessionsCountName = "sessions_count";
    private const string PlaytimeTotalSecName = "playtime_total_sec";
    private const string LastActiveTicks = "last_active_ticks";
    private const string CompanyIndexCounter = "company_index_counter";
    private const string CompaniesCreatedName = "companies_created";
    private const string MaxGameYearName = "max_game_year";
    private const string MoviesReleasedTotalName = "movies_released_total";
    private const string MaxStudioLevelName = "max_studio_level";
    private const string PreviousRunEndName = "previous_run_end";
    private const string Milestones = "milestones";
    private const string TutorialsSeen = "tutorials_seen";
    private const string RateUsStateName = "rate_us_state";
    private const string CompanyIndex = "index";
    private const string CompanySessionsName = "sessions";
    private const string CompanyPlaytime = "playtime";
    private const char SetSeparator = ',';
    private const double NotRunning = -1;

    private readonly IPreferences _preferences;
    private readonly IRealClock _clock;
    private readonly EngineTime _time;
    private readonly string _applicationVersion;
    private double _foregroundStartRealtime = NotRunning;
    private double _companySegmentStartRealtime = NotRunning;
    private bool _unsaved;

    public AnalyticsDeviceStats(IPreferences preferences, IRealClock clock, EngineTime time, string applicationVersion)
    {
        _preferences = preferences;
        _clock = clock;
        _time = time;
        _applicationVersion = applicationVersion;
    }

    public Guid CurrentCompanyId { get; private set; }

    // Raw access.

    public static string CompanyKey(string what, Guid companyId) => $"company_{companyId:N}_{what}";

    public static string MovieKey(string what, Guid movieId) => $"movie_{movieId:N}_{what}";

    public bool HasKey(string name) => _preferences.HasKey(KeyPrefix + name);

    /// <summary>Removes the value; the store is saved with the next write.</summary>
    public void DeleteKey(string name) => _preferences.DeleteKey(KeyPrefix + name);

    /// <summary>Writes the preference store now if a setter changed it since it was last written.</summary>
    public void SaveChanges()
    {
        if (!_unsaved)
            return;
        _unsaved = false;
        _preferences.Save();
    }

    public void LateTick() => SaveChanges();

    public void Dispose() => SaveChanges();

    public int GetInt(string name, int defaultValue = 0) => _preferences.GetInt(KeyPrefix + name, defaultValue);

    public void SetInt(string name, int value)
    {
        _preferences.SetInt(KeyPrefix + name, value);
        _unsaved = true;
    }

    public int AddInt(string name, int delta)
    {
        var value = GetInt(name) + delta;
        SetInt(name, value);
        return value;
    }

    public int Increment(string name) => AddInt(name, 1);

    public bool GetBool(string name, bool defaultValue = false) =>
        HasKey(name) ? GetInt(name) == 1 : defaultValue;

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    /// <summary>64-bit values live in the text slot as invariant digits; anything unreadable gives the default.</summary>
    public long GetLong(string name, long defaultValue = 0) =>
        long.TryParse(
            _preferences.GetString(KeyPrefix + name, ""),
            NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture,
            out var value)
            ? value
            : defaultValue;

    public void SetLong(string name, long value) => SetString(name, value.ToString(CultureInfo.InvariantCulture));

    public string GetString(string name, string defaultValue = "") => _preferences.GetString(KeyPrefix + name, defaultValue);

    public void SetString(string name, string? value)
    {
        _preferences.SetString(KeyPrefix + name, value ?? "");
        _unsaved = true;
    }

    /// <summary>The members of a stored set, in the order they were first added.</summary>
    public IReadOnlyList<string> GetSet(string name) =>
        GetString(name).Split(SetSeparator, StringSplitOptions.RemoveEmptyEntries).Distinct(StringComparer.Ordinal).ToArray();

    public bool Contains(string name, string? item) =>
        !string.IsNullOrEmpty(item) && GetSet(name).Contains(item, StringComparer.Ordinal);

    /// <summary>
    /// Adds a member; false when it is empty or already there. A member with a comma is refused too: it would come
    /// back as two members.
    /// </summary>
    public bool TryAdd(string name, string? item)
    {
        if (string.IsNullOrEmpty(item) || item.Contains(SetSeparator, StringComparison.Ordinal))
            return false;
        var members = GetSet(name);
        if (members.Contains(item, StringComparer.Ordinal))
            return false;
        SetString(name, string.Join(SetSeparator, [.. members, item]));
        return true;
    }

    // Device values.

    public bool IsFirstOpenRegistered => HasKey(FirstOpenTicks);

    /// <summary>Stamps the first open and the version installed then; true only the first time on the device.</summary>
    public bool TryRegisterFirstOpen()
    {
        if (IsFirstOpenRegistered)
            return false;
        SetLong(FirstOpenTicks, _clock.UtcNow.Ticks);
        SetString(InstallAppVersionName, _applicationVersion);
        return true;
    }

    public DateTime FirstOpenUtc
    {
        get
        {
            var ticks = GetLong(FirstOpenTicks, -1);
            return ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Utc) : _clock.UtcNow;
        }
    }

    public string FirstOpenDate => FirstOpenUtc.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public int DaysSinceFirstOpen => (int)Math.Max(0, (_clock.UtcNow - FirstOpenUtc).TotalDays);

    public int SecSinceFirstOpen => WholeSeconds((_clock.UtcNow - FirstOpenUtc).TotalSeconds);

    public string InstallAppVersion => GetString(InstallAppVersionName, _applicationVersion);

    public int SessionsCount => GetInt(SessionsCountName);

    public int PlaytimeTotalSec => GetInt(PlaytimeTotalSecName) + CurrentForegroundSec;

    public int CurrentForegroundSec => IsInForeground ? WholeSeconds(Now - _foregroundStartRealtime) : 0;

    public int SecSinceLastActive
    {
        get
        {
            var ticks = GetLong(LastActiveTicks);
            return ticks <= 0 ? 0 : WholeSeconds((_clock.UtcNow.Ticks - ticks) / (double)TimeSpan.TicksPerSecond);
        }
    }

    public int CompaniesCreated => GetInt(CompaniesCreatedName);

    /// <summary>Counts a created company and gives its index on the device.</summary>
    public int RegisterCompanyCreated(Guid companyId)
    {
        Increment(CompaniesCreatedName);
        return GetOrAssignCompanyIndex(companyId);
    }

    /// <summary>The company's place among the companies this device has seen (1, 2, ...); 0 for no company.</summary>
    public int GetOrAssignCompanyIndex(Guid companyId)
    {
        if (companyId == Guid.Empty)
            return 0;
        var key = CompanyKey(CompanyIndex, companyId);
        var stored = GetInt(key);
        if (stored > 0)
            return stored;
        var index = GetInt(CompanyIndexCounter) + 1;
        SetInt(CompanyIndexCounter, index);
        SetInt(key, index);
        return index;
    }

    public int MaxGameYear => GetInt(MaxGameYearName);

    public bool TrySetMaxGameYear(int year) => TryRaise(MaxGameYearName, year);

    public int MaxStudioLevel => GetInt(MaxStudioLevelName);

    public bool TrySetMaxStudioLevel(int level) => TryRaise(MaxStudioLevelName, level);

    public int MoviesReleasedTotal => GetInt(MoviesReleasedTotalName);

    public int IncrementMoviesReleasedTotal() => Increment(MoviesReleasedTotalName);

    public string PreviousRunEnd
    {
        get => GetString(PreviousRunEndName, AnalyticsRunEnd.None);
        set => SetString(PreviousRunEndName, value ?? AnalyticsRunEnd.None);
    }

    public string RateUsState
    {
        get => GetString(RateUsStateName, AnalyticsFormat.None);
        set => SetString(RateUsStateName, value ?? AnalyticsFormat.None);
    }

    public bool IsMilestoneReached(string id) => Contains(Milestones, id);

    public bool TryReachMilestone(string id) => TryAdd(Milestones, id);

    /// <summary>True when the tutorial was seen before (or the id is empty); false when this call recorded it.</summary>
    public bool RegisterTutorialShown(string id) => !TryAdd(TutorialsSeen, id);

    public int TutorialsSeenCount => GetSet(TutorialsSeen).Count;

    // Company time.

    public int CompanyPlaytimeSec =>
        CurrentCompanyId == Guid.Empty
            ? 0
            : GetInt(CompanyKey(CompanyPlaytime, CurrentCompanyId)) + RunningSegmentSec;

    public int CompanySessions => CurrentCompanyId == Guid.Empty ? 0 : GetInt(CompanyKey(CompanySessionsName, CurrentCompanyId));

    /// <summary>The company whose counters the trackers use from now on; the old one is credited its time first.</summary>
    public void SetCurrentCompany(Guid companyId)
    {
        if (companyId == CurrentCompanyId)
            return;
        FlushCompanySegment();
        CurrentCompanyId = companyId;
        if (IsInForeground)
            _companySegmentStartRealtime = Now;
        if (companyId != Guid.Empty)
            Increment(CompanyKey(CompanySessionsName, companyId));
    }

    public void BeginForeground()
    {
        if (IsInForeground)
            return;
        _foregroundStartRealtime = Now;
        _companySegmentStartRealtime = Now;
        Increment(SessionsCountName);
        if (CurrentCompanyId != Guid.Empty)
            Increment(CompanyKey(CompanySessionsName, CurrentCompanyId));
        SetLong(LastActiveTicks, _clock.UtcNow.Ticks);
    }

    /// <summary>Ends the foreground span; returns its whole seconds (0 when none was running).</summary>
    public int EndForeground()
    {
        if (!IsInForeground)
            return 0;
        var span = WholeSeconds(Now - _foregroundStartRealtime);
        FlushCompanySegment();
        _foregroundStartRealtime = NotRunning;
        _companySegmentStartRealtime = NotRunning;
        AddInt(PlaytimeTotalSecName, span);
        SetLong(LastActiveTicks, _clock.UtcNow.Ticks);
        return span;
    }

    /// <summary>Credits the running segment's whole seconds to the current company and starts a new segment.</summary>
    public void FlushCompanySegment()
    {
        if (CurrentCompanyId == Guid.Empty || _companySegmentStartRealtime < 0)
            return;
        var seconds = RunningSegmentSec;
        if (seconds > 0)
            AddInt(CompanyKey(CompanyPlaytime, CurrentCompanyId), seconds);
        _companySegmentStartRealtime = IsInForeground ? Now : NotRunning;
    }

    private bool IsInForeground => _foregroundStartRealtime >= 0;

    private double Now => _time.RealTimeSinceStartup;

    private int RunningSegmentSec => _companySegmentStartRealtime < 0 ? 0 : WholeSeconds(Now - _companySegmentStartRealtime);

    private bool TryRaise(string name, int value)
    {
        if (value <= GetInt(name))
            return false;
        SetInt(name, value);
        return true;
    }

    private static int WholeSeconds(double seconds) =>
        seconds <= 0 || double.IsNaN(seconds) ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
}
