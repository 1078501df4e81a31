using BenchmarkDotNet.Attributes;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Game.Tests.WholeGame;

namespace Solvane.Benchmarks.Serialization;

/// <summary>
/// One save of a late-game company, as the calendar asks for one each week: every participant copies and writes its
/// store, on a company played ten years from 1950 (fifty movies, their actors and employees, the events and notices
/// answered). The clock moves on a second before each save, so the save list's time stamp changes and that file is
/// written each time, as it is in the game; the other stores are unchanged between two saves, as most are from one
/// week to the next.
/// </summary>
[MemoryDiagnoser]
public class CompanySaveBenchmarks
{
    private WholeGameRun _run = null!;
    private GameSaveService _saves = null!;
    private Guid _slot;

    [GlobalSetup]
    public void Setup()
    {
        _run = new WholeGameRun(11, new WholeGameOptions { LastWeek = (1950 * 48) + 480, ReloadEveryWeeks = 0 });
        _run.Play();
        _saves = _run.Game.Resolve<GameSaveService>();
        _slot = _run.Game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value;
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void WeeklySave()
    {
        _run.Game.Host.Clock.UtcNow += TimeSpan.FromSeconds(1);
        _saves.Save(_slot);
    }
}
