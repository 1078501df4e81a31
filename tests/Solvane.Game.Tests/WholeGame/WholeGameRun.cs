using System.Diagnostics;
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Study;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.GameOver;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Research;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Game.Tests.Features.Events;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Screens.EmployeeHiringCandidates;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.WholeGame;

/// <summary>
/// One company played from its founding in 1950 to the game's end on the shipped data, headless, through the game
/// loop's own frames and fixed steps and the services and view models the screens use: movies back to back (the
/// player's choices drawn from the seed), research, study, hiring, studio upgrades, every event and notice answered
/// as it comes, and, at random weeks, the game quit and started again from its files on disk. It fails at the first
/// fault it meets: an exception the loop logged, a store that did not read back, money or fans out of their sane
/// range, a movie left unrated or unreleased, a calendar that stopped with nothing on screen to stop it.
/// <code>
/// using var run = new WholeGameRun(seed: 3);
/// var report = run.Play();      // to "game_ended"
/// </code>
/// The tests and the benchmarks share it.
/// </summary>
public sealed class WholeGameRun : IDisposable
{
    /// <summary>Fans above this can only be a wrapped or runaway count.</summary>
    public const int SaneFansLimit = 1_000_000_000;

    /// <summary>Money beyond this, either way, can only be a wrapped or runaway amount.</summary>
    public const long SaneMoneyLimit = 1_000_000_000_000_000;

    /// <summary>Frames without a new week, with nothing on screen to answer, after which the calendar counts as stuck.</summary>
    private const int StuckFrames = 400;

    private readonly Random _choices;
    private readonly WholeGameOptions _options;
    private readonly List<IDisposable> _watches = [];
    private readonly Stopwatch _elapsed = new();
    private readonly HashSet<Guid> _ratedMovies = [];
    private readonly List<Guid> _madeMovies = [];
    private CompanyTestGame? _game;
    private readonly Dictionary<Type, object> _services = [];
    private MovieMaker? _maker;
    private ScreenPlayer? _screens;
    private DateTime _clock = new(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc);
    private bool _ended;
    private int _lastWeek = -1;
    private long _lastMoney;
    private int _reloads;
    private int _saves;
    private int _researches;
    private int _studies;
    private int _hires;
    private int _levelUps;
    private long _peakWorkingSet;

    // The events answered in the games a reload replaced.
    private int _screensAnsweredBefore;

    public WholeGameRun(int seed, WholeGameOptions? options = null)
    {
        Seed = seed;
        _options = options ?? new WholeGameOptions();
        _choices = new Random(seed);
        DataDirectory = _options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "solvane-whole-game", $"{seed}-{Guid.NewGuid():N}");
    }

    public int Seed { get; }

    public string DataDirectory { get; }

    /// <summary>The game being played now; a reload replaces it.</summary>
    public CompanyTestGame Game => _game ?? throw new InvalidOperationException("The run has not started.");

    public int Week => Game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    private MovieMaker Maker => _maker!;

    /// <summary>Plays until "game_ended" (or the options' last week) and reports what happened; throws at the first fault.</summary>
    public WholeGameReport Play()
    {
        _elapsed.Start();
        Start();
        Found();
        var firstWeek = Week;
        var idleFrames = 0;
        while (!_ended && (_options.LastWeek is not { } last || Week < last))
        {
            if (_screens!.AnswerTop())
            {
                idleFrames = 0;
                continue;
            }

            var week = Week;
            if (week != _lastWeek)
            {
                OnNewWeek(week);
                idleFrames = 0;
                if (_ended)
                    break;
            }

            if (StepMovie())
                continue;
            Frame();
            if (Week == week && ++idleFrames > StuckFrames)
                Fail($"The calendar stopped at week {week} with {Describe()} on screen.");
        }

        CheckLog();
        CheckMoviesReleased();
        _elapsed.Stop();
        var history = Service<MovieService>().CurrentMoviesHistory.CurrentValue?.Movies ?? [];
        var scales = string.Join(" ", history.GroupBy(m => m.Scale).OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Count()}"));
        _peakWorkingSet = Math.Max(_peakWorkingSet, Process.GetCurrentProcess().PeakWorkingSet64);
        return new WholeGameReport(
            Seed,
            firstWeek,
            Week,
            _ended,
            _madeMovies.Count,
            _reloads,
            _screens!.EventsAnswered + _screensAnsweredBefore,
            _researches,
            _studies,
            _hires,
            _levelUps,
            _saves,
            Service<MoneyService>().CurrentMoney.CurrentValue!.Value,
            Service<FollowersService>().CurrentFollowers.CurrentValue!.Value,
            Service<StudioService>().CurrentStudio.CurrentValue!.Level,
            scales,
            history.Count == 0 ? 0 : history.Max(m => m.Revenue),
            history.Count == 0 ? 0 : history.Max(m => m.TotalViewers),
            _elapsed.Elapsed,
            _peakWorkingSet,
            GC.GetTotalAllocatedBytes(precise: false));
    }

    /// <summary>Quits the game, leaving its files for a look until the run is disposed.</summary>
    public void Quit() => Stop(keepFiles: true);

    public void Dispose()
    {
        Stop(keepFiles: false);
        if (Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }

    // The game's services, looked up once per start: the run asks for them every frame.
    private T Service<T>()
        where T : notnull
    {
        if (_services.TryGetValue(typeof(T), out var found))
            return (T)found;
        var service = Game.Resolve<T>();
        _services[typeof(T)] = service;
        return service;
    }

    private void Start()
    {
        _services.Clear();
        var settings = new Dictionary<string, string>
        {
            [ActorsTestSettings.Name] = File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", ActorsTestSettings.Name + ".json")),
            [EventsTestSettings.Name] = EventsTestSettings.Shipped(),
        };
        _game = new CompanyTestGame(settings, dataDirectory: DataDirectory, seed: Seed * 7919 + _reloads, consentGranted: _options.Consent);
        _game.Host.Clock.UtcNow = _clock;
        _maker = new MovieMaker(_game);
        _screens = new ScreenPlayer(_game, _choices);
        // The bus goes with the game at a reload, and its subscriptions with it.
        _game.Bus.Subscribe<TimelineEventSignal>(s =>
        {
            if (s.EventId == GameEndedTimelineEventObserver.GameEndedEventId)
                _ended = true;
        });
        _game.Bus.Subscribe<MovieRatingAssignedSignal>(s => _ratedMovies.Add(s.Movie.Id!.Value));
        _game.Bus.Subscribe<CompanySaveSignal>(_ => _saves++);
        _watches.Add(Service<MoneyService>().CurrentMoney.Subscribe(m => CheckMoney(m?.Value)));
        _watches.Add(Service<FollowersService>().CurrentFollowers.Subscribe(f => CheckFans(f?.Value)));
    }

    private void Stop(bool keepFiles)
    {
        foreach (var watch in _watches)
            watch.Dispose();
        _watches.Clear();
        if (_game is null)
            return;
        _screensAnsweredBefore += _screens?.EventsAnswered ?? 0;
        _game.Host.KeepDataDirectory = keepFiles;
        _game.Dispose();
        _game = null;
    }

    /// <summary>The first-launch message, then the company-creation screen filled in and applied, as a new player does.</summary>
    private void Found()
    {
        var screens = Game.Host.Screens;
        Assert.Equal(ScreenIds.Toast, screens.TopScreen?.Def.Id);
        _screens!.AnswerTop();
        Game.Host.RunFrames(12);
        var creation = Assert.IsType<CreateCompanyViewModel>(screens.TopScreen?.ViewModel);
        creation.CompanyName.Value = $"Studio {Seed}";
        creation.AvatarName.Value = "Mara Vell";
        creation.SelectedGender.Value = _choices.Next(2) == 0 ? EmployeeGender.Female : EmployeeGender.Male;
        Assert.True(creation.CanApply.CurrentValue, "The company-creation screen refused a plain name.");
        creation.ApplyCommand.Execute(Unit.Default);
        Game.Host.RunFrames(12);
        Assert.Equal(ScreenIds.Studio, screens.TopScreen?.Def.Id);
        Assert.Equal(1950, Game.Calendar.CurrentDate.CurrentValue!.Year);
        _lastMoney = Service<MoneyService>().CurrentMoney.CurrentValue!.Value;
    }

    /// <summary>One frame of the loop as the game runs it: five fixed steps of 0.02 s, then the rest of the frame.</summary>
    private void Frame()
    {
        Game.Host.App.Loop.RunFrame(MovieMaker.FrameSeconds);
    }

    /// <summary>What the player does as a week begins: sometimes quit and come back, then staff and studio business.</summary>
    private void OnNewWeek(int week)
    {
        _lastWeek = week;
        // A second of real time a week keeps every save's stamp apart, across restarts too.
        _clock = _clock.AddSeconds(1);
        Game.Host.Clock.UtcNow = _clock;
        CheckLog();
        if (_options.ReloadEveryWeeks > 0 && _choices.Next(_options.ReloadEveryWeeks) == 0 && !IsMovieWaitingForInput())
            Reload();
        if (week % 52 == 0)
            _peakWorkingSet = Math.Max(_peakWorkingSet, Process.GetCurrentProcess().PeakWorkingSet64);
        TryLevelUp();
        StartResearch();
        StartStudy();
        if (_choices.Next(40) == 0)
            Hire();
    }

    /// <summary>
    /// Quits the game and starts it again on its files. Half the time the player saved by hand first; otherwise the
    /// week's automatic save is what comes back. What comes back must be what was left.
    /// </summary>
    private void Reload()
    {
        if (_choices.Next(2) == 0)
        {
            _clock = _clock.AddMilliseconds(500);
            Game.Host.Clock.UtcNow = _clock;
            Assert.True(Service<CompanyService>().HardSave(), "The manual save failed.");
        }

        // Saving is coalesced to once a frame: the frame that ran the week's step has saved it, unless something since asked again.
        var before = Snapshot();
        Stop(keepFiles: true);
        _reloads++;
        Start();
        var storage = Service<StorageEnvironment>();
        if (storage.Recoveries.Count > 0)
            Fail($"After reload {_reloads} these stores did not read: {string.Join(", ", storage.Recoveries.Select(r => r.Storage))}.");
        CheckLog();
        Assert.Equal(ScreenIds.Studio, Game.Host.Screens.OpenScreens.FirstOrDefault()?.Def.Id);
        var after = Snapshot();
        if (before != after)
            Fail($"Reload {_reloads} brought back {after}, not the {before} that was saved.");
        _lastWeek = Week;
    }

    private (int Week, long Money, int Fans, int Movies, MovieStage? Stage) Snapshot() =>
        (Week,
            Service<MoneyService>().CurrentMoney.CurrentValue!.Value,
            Service<FollowersService>().CurrentFollowers.CurrentValue!.Value,
            Service<MovieService>().CurrentMoviesHistory.CurrentValue?.Movies?.Count ?? 0,
            Service<MovieCreationService>().CurrentMovie.CurrentValue?.ProductionStage);

    private bool IsMovieWaitingForInput() =>
        Service<MovieCreationService>().CurrentMovie.CurrentValue?.ProductionStage is MovieStage.PreProduction1 or MovieStage.PreProduction2 or MovieStage.Exp;

    /// <summary>Moves the movie on where it waits for the player; true when it did something.</summary>
    private bool StepMovie()
    {
        var current = Service<MovieCreationService>().CurrentMovie.CurrentValue;
        if (current is null)
            return TryStartMovie();
        var player = MoviePlayer.Careful(_choices.Next());
        player.Scale = current.Movie?.Scale ?? MovieScale.Indie;
        switch (current.ProductionStage)
        {
            case MovieStage.PreProduction1:
            case MovieStage.PreProduction2:
                Maker.PreProduction(player);
                return true;
            case MovieStage.Exp:
                var made = Maker.Finish();
                _madeMovies.Add(made.Movie.Id!.Value);
                if (made.Movie.Rate <= 0)
                    Fail($"Movie '{made.Movie.Name}' was released without a rating.");
                return true;
            case MovieStage.Concept:
            case MovieStage.Scenario:
            case MovieStage.Actors:
                Fail($"A movie was left at {current.ProductionStage}, a step the wizard finishes at once.");
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Concept, screenplay and cast in one go, at the largest scale the studio has that leaves money for a few
    /// quarters; none while the money would not pay a small movie's cast.
    /// </summary>
    private bool TryStartMovie()
    {
        var creation = Service<MovieCreationService>();
        var money = Service<MoneyService>().CurrentMoney.CurrentValue!.Value;
        var scales = Service<MovieScaleService>().GetUnlockedScales().OrderBy(s => creation.GetScaleBaseCost(s)).ToList();
        var smallest = scales[0];
        if (money < creation.GetScaleBaseCost(smallest) * 2L)
            return false;
        var scale = scales.LastOrDefault(s => creation.GetScaleBaseCost(s) * 4L <= money, smallest);
        var player = _choices.Next(4) == 0 ? MoviePlayer.Careless(_choices.Next()) : MoviePlayer.Careful(_choices.Next());
        player.Scale = scale;
        Maker.Concept(player);
        Maker.Scenario(player);
        Maker.Cast(player);
        return true;
    }

    private void TryLevelUp()
    {
        var upgrades = Service<StudioUpgradeService>();
        if (!upgrades.CanLevelUp() || !upgrades.TryGetNextUpgradeRule(out var rule))
            return;
        // Only with money to spare beyond the price, as a player wary of the debt limit would.
        if (Service<MoneyService>().CurrentMoney.CurrentValue!.Value < (long)rule.UpgradeCost * 2)
            return;
        if (upgrades.TryLevelUpStudio())
            _levelUps++;
    }

    /// <summary>Each idle member of staff may start a program his post can research, now and then.</summary>
    private void StartResearch()
    {
        var research = Service<ResearchService>();
        var employees = Service<EmployeesService>();
        foreach (var employee in employees.CurrentEmployees.CurrentValue!.Employees.ToList())
        {
            if (employee.CurrentAction is not null || _choices.Next(6) != 0)
                continue;
            var programs = research.GetAvailableProgramsIds(employee.Specialization, research.GetAllowedCategories(employee.Specialization)).Where(id => research.CanResearch(employee, id)).ToList();
            if (programs.Count > 0 && research.TryResearch(employee, programs[_choices.Next(programs.Count)]))
                _researches++;
        }
    }

    /// <summary>Once study is open, an idle member of staff sometimes takes one of its programs.</summary>
    private void StartStudy()
    {
        var study = Service<EmployeesStudyService>();
        var employees = Service<EmployeesService>();
        foreach (var employee in employees.CurrentEmployees.CurrentValue!.Employees.ToList())
        {
            if (employee.CurrentAction is not null || _choices.Next(10) != 0)
                continue;
            var programs = study.GetProgramsIds(employee, study.GetAvailableCategories(employee)).Where(id => study.CanStudy(employee, id)).ToList();
            if (programs.Count > 0 && study.TryStudy(employee, programs[_choices.Next(programs.Count)]))
                _studies++;
        }
    }

    /// <summary>
    /// The hiring pop-up of a post other than the producer's, searched at the best level on offer when the money
    /// allows, and one of the two candidates hired, through the screens' own view models.
    /// </summary>
    private void Hire()
    {
        var hiring = Service<EmployeesHiringService>();
        var level = hiring.GetMaxAvailableLevel();
        if (!hiring.CanSearch(level) || Service<MoneyService>().CurrentMoney.CurrentValue!.Value < hiring.GetHiringCost(level) * 5L)
            return;
        var post = (EmployeeSpecialization)(1 + _choices.Next(5));
        var screens = Game.Host.Screens;
        if (screens.TopScreen?.Def.Id != ScreenIds.Studio)
            return;
        screens.Open(ScreenIds.EmployeeHiring, new EmployeeHiringParams(post), null);
        Game.Host.RunFrames(2);
        var search = Assert.IsType<EmployeeHiringViewModel>(screens.TopScreen?.ViewModel);
        search.HiringLevel.Value = level;
        search.SearchCommand.Execute(level);
        Game.Host.RunFrames(2);
        var candidates = Assert.IsType<EmployeeHiringCandidatesViewModel>(screens.TopScreen?.ViewModel);
        candidates.ChooseCandidateIndex.Value = 1 + _choices.Next(2);
        candidates.HireCandidateCommand.Execute(Unit.Default);
        Game.Host.RunFrames(2);
        _hires++;
    }

    private void CheckMoney(long? value)
    {
        if (value is not { } money)
            return;
        if (money is > SaneMoneyLimit or < -SaneMoneyLimit)
            Fail($"The money came to {money} (it was {_lastMoney}): a wrapped amount.");
        if (money <= MoneyService.BankruptcyMoney)
            Fail($"The company went bankrupt with {money} in week {_lastWeek}.");
        _lastMoney = money;
    }

    private void CheckFans(int? value)
    {
        if (value is { } fans && fans is < 0 or > SaneFansLimit)
            Fail($"The fans came to {fans}: a wrapped count.");
    }

    /// <summary>
    /// Every movie made was rated and began its cinema run (the last may still be on its way to the cinemas), no
    /// cinema week was left unpaid past its date, and no payout is negative, as a wrapped sum would be.
    /// </summary>
    private void CheckMoviesReleased()
    {
        var history = Service<MovieService>().CurrentMoviesHistory.CurrentValue?.Movies ?? [];
        var distribution = Service<MovieDistributionService>();
        var week = Week;
        foreach (var id in _madeMovies)
        {
            var movie = history.FirstOrDefault(m => m.Id!.Value == id);
            if (movie is null)
            {
                Fail($"Movie {id} is missing from the history.");
                return;
            }

            if (movie.Rate <= 0 || movie.ReleaseDate is null || !_ratedMovies.Contains(id))
                Fail($"Movie '{movie.Name}' has no rating or no release date, or its rating was never announced.");
            if (movie.Revenue < 0 || movie.Costs < 0 || movie.TotalViewers < 0 || movie.TotalFans < 0 || movie.Income != movie.Revenue - movie.Costs)
                Fail($"Movie '{movie.Name}' has wrapped totals: revenue {movie.Revenue}, costs {movie.Costs}, income {movie.Income}, viewers {movie.TotalViewers}, fans {movie.TotalFans}.");
            var market = distribution.GetMovie(id);
            var released = movie.ReleaseDate!.TotalWeek;
            if (market is null)
            {
                if (week - released > 2)
                    Fail($"Movie '{movie.Name}', released in week {released}, never reached the cinemas.");
                continue;
            }

            var payouts = (market.ReleaseCompletedPayouts ?? []).Concat(market.ReleasePendingPayouts ?? []).ToList();
            if (payouts.Any(p => p.TotalRevenue < 0 || p.TotalSales < 0 || p.TotalFans < 0))
                Fail($"Movie '{movie.Name}' has a negative cinema payout.");
            if ((market.ReleasePendingPayouts ?? []).Any(p => p.PayoutGameDate is { } due && due.TotalWeek < week))
                Fail($"Movie '{movie.Name}' has a cinema week left unpaid past its date.");
            if ((market.ReleaseCompletedPayouts ?? []).Count == 0 && week - released > 2)
                Fail($"Movie '{movie.Name}', released in week {released}, was never paid a cinema week.");
            if (market.DistributionRevenueReceived < 0)
                Fail($"Movie '{movie.Name}' has negative channel revenue.");
        }
    }

    private void CheckLog()
    {
        var failures = Game.Host.Log.OfLevel(LogLevel.Exception).Concat(Game.Host.Log.OfLevel(LogLevel.Error)).ToList();
        if (failures.Count > 0)
            Fail("The game logged: " + string.Join(" | ", failures.Select(f => f.Message)));
    }

    private string Describe() => string.Join(" > ", Game.Host.Screens.OpenScreens.Select(s => s.Def.Id));

    private void Fail(string message)
    {
        throw new WholeGameFaultException($"Seed {Seed}, week {(_game is null ? -1 : Week)}: {message}");
    }
}
