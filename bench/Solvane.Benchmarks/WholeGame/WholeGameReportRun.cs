using System.Diagnostics;
using System.Globalization;
using Solvane.Game.Tests.WholeGame;

namespace Solvane.Benchmarks.WholeGame;

/// <summary>
/// "whole-game [seeds] [--weeks N]": plays whole games one after another in this process and prints, per seed and in
/// all, the simulated years per real second, the times real time and the peak memory. A week lasts two seconds of
/// play, so 200 times real time is 2.08 simulated years a second.
/// </summary>
public static class WholeGameReportRun
{
    public const string Command = "whole-game";

    public static void Run(string[] args)
    {
        var seeds = new List<int>();
        int? weeks = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--weeks")
                weeks = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else
                seeds.AddRange(args[i].Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)));
        }

        if (seeds.Count == 0)
            seeds.AddRange([11, 12, 13]);
        var total = Stopwatch.StartNew();
        double years = 0;
        foreach (var seed in seeds)
        {
            using var run = new WholeGameRun(seed, new WholeGameOptions { LastWeek = weeks is { } w ? (1950 * 48) + w : null });
            var report = run.Play();
            years += report.SimulatedYears;
            Console.WriteLine(report);
        }

        total.Stop();
        var process = Process.GetCurrentProcess();
        Console.WriteLine(
            $"all: {years:0.0} years in {total.Elapsed.TotalSeconds:0.0} s = {years / total.Elapsed.TotalSeconds:0.00} years/s " +
            $"({years * 48 * WholeGameReport.RealSecondsPerWeek / total.Elapsed.TotalSeconds:0}x real time); peak working set " +
            $"{process.PeakWorkingSet64 / (1024 * 1024)} MiB, GC heap after {GC.GetTotalMemory(false) / (1024 * 1024)} MiB, " +
            $"{GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} collections (gen 0/1/2), {GC.GetTotalPauseDuration().TotalSeconds:0.0} s paused in them");
    }
}
