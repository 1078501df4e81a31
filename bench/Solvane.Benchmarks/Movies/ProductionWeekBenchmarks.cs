using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;
using Solvane.Utils;

namespace Solvane.Benchmarks.Movies;

/// <summary>
/// One calendar week of a production pass in 2005 (the last epoch): a blockbuster with its full cast of three and
/// level-7 staff, the pass made long enough never to end while measured. <see cref="AccrualWeek"/> is the week's 101
/// fixed steps of the calendar and the points accrual alone; <see cref="LoopWeek"/> the game loop's frames over the
/// week, with everything else that runs (the timeline, the week's save of every file, the screens). After each week
/// the calendar goes back to its first week and the timeline loses what the week scheduled (the quarterly salaries
/// and upkeep), so the thousands of weeks a run takes do not grow the timeline a real game never reaches.
/// </summary>
[MemoryDiagnoser]
public class ProductionWeekBenchmarks
{
    private const int StepsPerWeek = 101;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "solvane-bench", Guid.NewGuid().ToString("N"));
    private HeadlessBackend _backend = null!;
    private GameApplication _app = null!;
    private GameDateService _calendar = null!;
    private MovieCreationMasteryPointsAccrualService _accrual = null!;
    private MovieCreationModel _movie = null!;
    private TimelineService _timeline = null!;
    private GameDateModel _start = null!;
    private int _events;

    [GlobalSetup]
    public void Setup()
    {
        var assets = LateGameAssets();
        _backend = new HeadlessBackend(assetsDirectory: assets);
        _app = new GameApplication(new GameApplicationSettings(Path.Combine(_root, "data"), assets, isBatchMode: true, seed: 7), _backend, new MemoryLog(),
            new ManualClock(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc)));
        _app.Start();
        var project = _app.ProjectContext;
        var company = project.Resolve<CompanyCreatorService>().CreateNewCompany("Late Lights", "Ava Stone", EmployeeGender.Female, null);
        var services = project.Resolve<GameServicesHandler>();
        services.SetEnabled(false);
        project.Resolve<CompanyService>().Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        services.SetEnabled(true);

        foreach (var post in Enum.GetValues<EmployeeSpecialization>())
            project.Resolve<EmployeesService>().AddLevel(post, 6);
        project.Resolve<MovieProductionExperienceConfig>().ProductionDurationWeeksByScale![MovieScale.Blockbuster] = 1_000_000;
        var creation = project.Resolve<MovieCreationService>();
        creation.StartCreation();
        _movie = creation.CurrentMovie.CurrentValue!;
        var actors = project.Resolve<ActorsService>().CurrentActors.CurrentValue!.ActiveActors;
        _movie.Movie!.Scale = MovieScale.Blockbuster;
        _movie.Movie.Genre = MovieGenre.Action;
        _movie.Movie.ThemeId = "heist";
        _movie.Movie.Actors = actors.Take(3).Select(id => new SerializedGuid(id)).ToList();
        _movie.ProductionStage = MovieStage.Production1;
        _movie.MovieStageFocusProgress = MovieStageFocusHelper.CreateProcess(
            [new(MovieProductionStage.Acting, 40), new(MovieProductionStage.Decor, 20), new(MovieProductionStage.Action, 60)]);
        _movie.Movie.Production1StageFocus = _movie.MovieStageFocusProgress;
        _calendar = project.Resolve<GameDateService>();
        _accrual = project.Resolve<MovieCreationMasteryPointsAccrualService>();
        _timeline = project.Resolve<TimelineService>();
        AccrualWeek();
        _start = DeepCloneUtility.DeepClone(_calendar.CurrentDate.CurrentValue!);
        _events = _timeline.CurrentTimeline!.Events.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _app.Dispose();
        _backend.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark]
    public float AccrualWeek()
    {
        _calendar.Resume();
        for (var i = 0; i < StepsPerWeek; i++)
        {
            _calendar.FixedTick();
            _accrual.FixedTick();
        }

        Rewind();
        return _movie.ProductionStageProgressWeeks;
    }

    [Benchmark]
    public int LoopWeek()
    {
        var week = _calendar.CurrentDate.CurrentValue!.TotalWeek;
        while (_calendar.CurrentDate.CurrentValue!.TotalWeek == week)
        {
            _calendar.Resume();
            _app.Loop.RunFrame(0.1f);
        }

        Rewind();
        return week;
    }

    private void Rewind()
    {
        if (_start is null)
            return;
        var date = _calendar.CurrentDate.CurrentValue!;
        (date.Year, date.Month, date.Week) = (_start.Year, _start.Month, _start.Week);
        var events = _timeline.CurrentTimeline!.Events;
        if (events.Count > _events)
            events.RemoveRange(_events, events.Count - _events);
    }

    /// <summary>The game's assets with a company that starts in 2005 at studio level 4, rich, with no end of the game ahead.</summary>
    private string LateGameAssets()
    {
        var source = FindAssets();
        var assets = Path.Combine(_root, "assets");
        var settings = Path.Combine(assets, "settings");
        Directory.CreateDirectory(settings);
        foreach (var file in Directory.GetFiles(Path.Combine(source, "settings")))
            File.Copy(file, Path.Combine(settings, Path.GetFileName(file)));
        foreach (var entry in Directory.EnumerateFileSystemEntries(source).Where(e => Path.GetFileName(e) != "settings"))
        {
            var link = Path.Combine(assets, Path.GetFileName(entry));
            if (Directory.Exists(entry))
                Directory.CreateSymbolicLink(link, entry);
            else
                File.CreateSymbolicLink(link, entry);
        }

        var path = Path.Combine(settings, "GameSettingsInstaller.json");
        var game = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        game["GameDateInitialConfig"]!["_model"] = new JsonObject { ["Year"] = 2005, ["Month"] = 0, ["Week"] = 0 };
        game["MoneyInitialConfig"]!["_model"]!["Value"] = 1_000_000_000_000L;
        game["StudioInitialConfig"]!["_model"]!["Level"] = 4;
        game["TimelineInitialConfig"]!["_model"]!["Events"] = new JsonArray();
        File.WriteAllText(path, game.ToJsonString());
        return assets;
    }

    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "settings", "GameSettingsInstaller.json")) && File.Exists(Path.Combine(folder.FullName, "Solvane.sln")))
                return assets;
        }

        throw new DirectoryNotFoundException("The game's assets folder was not found above " + AppContext.BaseDirectory);
    }
}
