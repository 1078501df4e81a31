using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.Employees;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Rating;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Features.Movie.Making;

/// <summary>
/// Makes a movie the way a player does: through the stage services and the game loop's own frames and fixed steps
/// (the calendar, the timeline events, the points accrual and the saves all run as in play), doing what each
/// wizard screen does with its choices and closing it as the screen would. Use it for everything that needs a
/// finished, rated movie or one stopped at some step:
/// <code>
/// using var game = MovieMaker.ShippedGame();   // the shipped data; or any CompanyTestGame of a test's own
/// var maker = new MovieMaker(game);
/// maker.Found();                                  // a company with its staff, as company creation makes it
/// var made = maker.Make(MoviePlayer.Careful(seed: 1));   // made.Movie is the history's record, rated
/// // Or step by step: maker.Concept(player); maker.Scenario(player); maker.Cast(player);
/// // maker.WaitFor(MovieStage.PreProduction1); maker.PreProduction(player); ... maker.Finish().
/// </code>
/// Every step asserts that its service accepted it and that the loop logged no exception.
/// </summary>
public sealed class MovieMaker
{
    /// <summary>A frame of this length runs five fixed steps, the loop's most.</summary>
    public const float FrameSeconds = 0.1f;

    /// <summary>No step of a movie waits longer than this in weeks.</summary>
    public const int MaxWaitWeeks = 60;

    private readonly List<(MovieStage Stage, int Week)> _stages = [];

    public MovieMaker(CompanyTestGame game)
    {
        Game = game;
        View = new MovieMakingView(game);
    }

    public CompanyTestGame Game { get; }

    /// <summary>
    /// The game on the shipped settings, the shipped actors included (the company test game otherwise puts its own
    /// in), with chosen assets replaced by installer name.
    /// </summary>
    public static CompanyTestGame ShippedGame(
        IReadOnlyDictionary<string, string>? settings = null,
        IReadOnlyList<Installer>? extraInstallers = null,
        bool recordAnalytics = false,
        bool batchMode = false)
    {
        var assets = new Dictionary<string, string>
        {
            [ActorsTestSettings.Name] = File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", ActorsTestSettings.Name + ".json")),
        };
        foreach (var (name, json) in settings ?? new Dictionary<string, string>())
            assets[name] = json;
        return new CompanyTestGame(assets, extraInstallers, recordAnalytics, batchMode: batchMode);
    }

    public MovieMakingView View { get; }

    /// <summary>Each stage the current movie entered and the calendar week it did, in order.</summary>
    public IReadOnlyList<(MovieStage Stage, int Week)> Stages => _stages;

    public MovieCreationService Creation => Game.Resolve<MovieCreationService>();

    /// <summary>The movie in production; the test fails when there is none.</summary>
    public MovieCreationModel Current => Creation.CurrentMovie.CurrentValue ?? throw new InvalidOperationException("No movie is in production.");

    public int Week => Game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    /// <summary>Founds a company the way the creation screen does (the player's avatar as producer, the staff hired) and loads it.</summary>
    public CompanyModel Found(string name = "Northlight")
    {
        var company = Game.Resolve<CompanyCreatorService>().CreateNewCompany(name, "Mara Vell", EmployeeGender.Female, null);
        Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        Game.Resolve<AnalyticsDeviceStats>().SetCurrentCompany(company.Id!.Value);
        return company;
    }

    /// <summary>Concept to release, all steps, the player choosing each.</summary>
    public MadeMovie Make(MoviePlayer player, Guid? originalMovieId = null)
    {
        Concept(player, originalMovieId);
        Scenario(player);
        Cast(player);
        WaitFor(MovieStage.PreProduction1);
        PreProduction(player);
        WaitFor(MovieStage.PreProduction2);
        PreProduction(player);
        WaitFor(MovieStage.Exp);
        return Finish();
    }

    /// <summary>
    /// The concept screen opens (making the movie when none is in production, as the screen does before it reports
    /// itself open) and is applied with the player's concept; <paramref name="onScreen"/> runs what else the player
    /// does on the screen, just before the apply.
    /// </summary>
    public void Concept(MoviePlayer player, Guid? originalMovieId = null, Action? onScreen = null)
    {
        _stages.Clear();
        if (Creation.CurrentMovie.CurrentValue is null)
            Creation.StartCreation(originalMovieId);
        Game.Resolve<MovieCreationConceptStageService>().StartStage(originalMovieId);
        Log(MovieStage.Concept);
        var movie = Current.Movie!;
        var previous = Game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue?.Movies?.LastOrDefault();
        var (genre, theme, audience) = player.ChooseConcept(View, previous);
        movie.Name = player.Name();
        movie.Scale = player.Scale;
        movie.Genre = genre;
        movie.ThemeId = theme;
        movie.Audience = audience;
        onScreen?.Invoke();
        Assert.True(Game.Resolve<MovieCreationConceptStageService>().TryComplete(), "The concept was refused.");
        SettleScreens();
        Log(MovieStage.Scenario);
    }

    /// <summary>The scenario screen places the player's cards and is applied; <paramref name="onScreen"/> runs just before the apply.</summary>
    public void Scenario(MoviePlayer player, Action? onScreen = null)
    {
        var movie = Current.Movie!;
        var cards = player.ChooseCards(View, Current.ScenarioCards!, movie.Genre!.Value);
        for (var i = 0; i < cards.Length; i++)
            movie.GetScenarioStageCard(MovieCreationAnalytics.ScenarioStages[i]).CardId = cards[i];
        onScreen?.Invoke();
        Assert.True(Game.Resolve<MovieCreationScenarioStageService>().TryComplete(), "The scenario was refused.");
        SettleScreens();
        Log(MovieStage.Actors);
    }

    /// <summary>
    /// The cast screen fills the slots with the player's actors, pays the movie and closes itself;
    /// <paramref name="onScreen"/> runs after the slots are filled, before the apply.
    /// </summary>
    public void Cast(MoviePlayer player, Action? onScreen = null)
    {
        var movie = Current.Movie!;
        var cast = player.ChooseCast(View, movie.Actors!.Count, movie.Genre!.Value);
        for (var i = 0; i < movie.Actors.Count; i++)
            movie.Actors[i] = new Solvane.Utils.SerializedGuid(cast[i]);
        onScreen?.Invoke();
        Assert.True(Game.Resolve<MovieCreationActorsStageService>().TryComplete(), "The cast was refused.");
        CloseScreen(ScreenIds.FilmCreation_Concept_Actors);
        Log(MovieStage.ConceptProduction);
    }

    /// <summary>
    /// Applies the pre-production pass the movie waits at with the player's plan and features; its screen closes.
    /// <paramref name="onScreen"/> runs just before the apply.
    /// </summary>
    public void PreProduction(MoviePlayer player, Action? onScreen = null)
    {
        var stage = Current.ProductionStage;
        MovieCreationPreProductionStageService service = stage switch
        {
            MovieStage.PreProduction1 => Game.Resolve<MovieCreationPreProduction1StageService>(),
            MovieStage.PreProduction2 => Game.Resolve<MovieCreationPreProduction2StageService>(),
            _ => throw new InvalidOperationException($"The movie is at {stage}, not in pre-production."),
        };
        var genre = Current.Movie!.Genre!.Value;
        var plan = MovieStageFocusHelper.CreateProcess(player.ChoosePlan(View, service.Tracks, genre));
        var features = player.ChooseFeatures(View, service.Tracks, stage == MovieStage.PreProduction1 ? 0 : 1);
        onScreen?.Invoke();
        Assert.True(service.TryComplete(plan, features), $"The {stage} pass was refused.");
        CloseScreen(ScreenIds.FilmCreation_PreProduction);
        Log(Current.ProductionStage);
    }

    /// <summary>Runs the loop until the movie reaches the stage; fails when it takes more than <see cref="MaxWaitWeeks"/>.</summary>
    public void WaitFor(MovieStage stage)
    {
        var limit = Week + MaxWaitWeeks;
        while (Current.ProductionStage != stage)
        {
            Assert.True(Week <= limit, $"The movie did not reach {stage} in {MaxWaitWeeks} weeks; it is at {Current.ProductionStage}.");
            var before = Current.ProductionStage;
            Frame();
            if (Creation.CurrentMovie.CurrentValue?.ProductionStage is { } now && now != before)
                Log(now);
        }

        AssertNoLoopFailure();
    }

    /// <summary>Runs whole calendar weeks of the loop, whatever the movie does meanwhile.</summary>
    public void RunWeeks(int weeks)
    {
        var until = Week + weeks;
        while (Week < until)
            Frame();
        AssertNoLoopFailure();
    }

    /// <summary>Applies the experience screen, which releases the movie; its screen closes.</summary>
    public MadeMovie Finish()
    {
        var id = Current.Movie!.Id!.Value;
        Assert.True(Game.Resolve<MovieCreationExpStageService>().TryComplete(), "The experience step was refused.");
        CloseScreen(ScreenIds.FilmCreation_Exp);
        var history = Game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue!.Movies!;
        var movie = history.Single(m => m.Id!.Value == id);
        var breakdown = Game.Resolve<MovieRatingService>().LastBreakdown!;
        Assert.Equal(id, breakdown.MovieId);
        AssertNoLoopFailure();
        return new MadeMovie(movie, breakdown, [.. _stages]);
    }

    /// <summary>One frame of the loop with the calendar running (a screen may have paused it).</summary>
    public void Frame()
    {
        Game.Calendar.Resume();
        Game.Host.App.Loop.RunFrame(FrameSeconds);
    }

    public void AssertNoLoopFailure()
    {
        var failures = Game.Host.Log.OfLevel(LogLevel.Exception);
        Assert.True(failures.Count == 0, "The loop logged: " + string.Join(" | ", failures.Select(f => f.Message)));
    }

    /// <summary>A wizard screen gives its place to the next once it has faded out: a few frames, as in play.</summary>
    private void SettleScreens() => Game.Host.RunFrames(12);

    private void CloseScreen(string id) => Game.Bus.Fire(new CloseScreenSignal(id));

    private void Log(MovieStage stage)
    {
        if (_stages.Count == 0 || _stages[^1].Stage != stage)
            _stages.Add((stage, Week));
    }
}

/// <summary>A released movie (the history's own record), how its rating came about and the weeks its stages began.</summary>
public sealed record MadeMovie(MovieModel Movie, MovieRatingBreakdown Breakdown, IReadOnlyList<(MovieStage Stage, int Week)> Stages)
{
    public int Rate => (int)Movie.Rate;

    public int WeekOf(MovieStage stage) => Stages.First(s => s.Stage == stage).Week;
}
