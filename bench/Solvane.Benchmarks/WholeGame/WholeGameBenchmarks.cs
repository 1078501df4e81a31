using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Solvane.Game.Tests.WholeGame;

namespace Solvane.Benchmarks.WholeGame;

/// <summary>
/// Whole games from 1950 to "game_ended", one per seed, as the tests play them (reloads included). Each takes long
/// enough to time once; the simulated years per second and the peak memory are printed by <see cref="Program"/>'s
/// "whole-game" mode, which runs the same games without the harness.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1)]
public class WholeGameBenchmarks
{
    [Params(11, 12, 13)]
    public int Seed { get; set; }

    [Benchmark]
    public WholeGameReport Play()
    {
        using var run = new WholeGameRun(Seed);
        return run.Play();
    }
}
