using BenchmarkDotNet.Attributes;
using R3;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Game.Tests;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Game.Tests.Features.Events;
using Solvane.Game.Tests.WholeGame;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.EmployeeHiring;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Benchmarks.Ui;

/// <summary>
/// The studio hub of a new company on the shipped data, headless, with the calendar paused so no week (and no save)
/// comes round: one frame of it as the whole game runs them (five fixed steps, update, layout, draw list), and the
/// hiring pop-up opened over it and closed again until it is gone, the way a player looks in and leaves.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StudioFrameBenchmarks
{
    private const float FrameSeconds = 0.1f;

    private CompanyTestGame _game = null!;
    private GameDateService _calendar = null!;

    [GlobalSetup]
    public void Setup()
    {
        var settings = new Dictionary<string, string>
        {
            [ActorsTestSettings.Name] = File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", ActorsTestSettings.Name + ".json")),
            [EventsTestSettings.Name] = EventsTestSettings.Shipped(),
        };
        _game = new CompanyTestGame(settings, seed: 11);
        var screens = _game.Host.Screens;
        // The first-launch message, then the company founded as a new player does.
        new ScreenPlayer(_game, new Random(11)).AnswerTop();
        _game.Host.RunFrames(12);
        var creation = (CreateCompanyViewModel)screens.TopScreen!.ViewModel;
        creation.CompanyName.Value = "Bench Studio";
        creation.AvatarName.Value = "Mara Vell";
        creation.SelectedGender.Value = EmployeeGender.Female;
        creation.ApplyCommand.Execute(Unit.Default);
        _game.Host.RunFrames(12);
        if (screens.TopScreen?.Def.Id != ScreenIds.Studio)
            throw new InvalidOperationException($"The studio did not open: {screens.TopScreen?.Def.Id} is on top.");
        _calendar = _game.Resolve<GameDateService>();
        _calendar.Pause();
        for (var i = 0; i < 20; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void StudioFrame() => Frame();

    [Benchmark]
    public void OpenAndCloseHiring()
    {
        var screens = _game.Host.Screens;
        screens.Open(ScreenIds.EmployeeHiring, new EmployeeHiringParams(EmployeeSpecialization.Editor), null);
        Frame();
        Frame();
        screens.CloseTop();
        // The hub lets the calendar go on as the pop-up closes; this one stays still.
        _calendar.Pause();
        for (var i = 0; i < 5; i++)
            Frame();
        if (screens.TopScreen?.Def.Id != ScreenIds.Studio || screens.OpenScreens.Count != 1)
            throw new InvalidOperationException($"The hiring pop-up did not close: {string.Join(" > ", screens.OpenScreens.Select(s => s.Def.Id))}.");
    }

    private void Frame() => _game.Host.App.Loop.RunFrame(FrameSeconds);
}
