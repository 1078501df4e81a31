/*
 * Runs the whole-game report when the first argument is its command, and otherwise hands the
 * arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Solvane.Benchmarks.WholeGame;

namespace Solvane.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WholeGameReportRun.Command)
        {
            WholeGameReportRun.Run(args[1..]);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
