/*
 * Starts the durability writer as a child process, kills it again and again, and loads the files
 * it left to check that they are readable and no older than the last write it reported. RunAndKill
 * returns the last number the child printed, and the test compares it with the company name and
 * the save stamp. The runs share one data directory, so a run goes on from what the previous kill
 * left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Tools.Durability;

namespace Solvane.Game.Tests.Core.Storage;

[Collection(ProcessWideCollection.Name)]
public sealed class DurabilityTests : IDisposable
{
    private const int Kills = 200;
    private readonly StorageTestFixture _fixture = new();


    public void Dispose()
    {
        _fixture.Dispose();
    }

    [Fact]
    public void Killing_a_saving_process_never_leaves_an_unreadable_or_older_file()
    {
        // The fixed seed repeats the same series of write counts, 1 to 11 since the upper bound of
        // Next is exclusive; the exact moment of a kill still varies.
        var random = new Random(20261226);
        var failures = new List<StorageFailure>();
        _fixture.Environment.Events.SubscribeLoadFailed(failures.Add);
        var toolPath = Path.Combine(AppContext.BaseDirectory, "Solvane.Tools.dll");
        Assert.True(File.Exists(toolPath), toolPath);

        for (var run = 0; run < Kills; run++)
        {
            // Each run kills the writer after a random number of completed writes, at whatever point its next write is.
            var lastPrinted = RunAndKill(toolPath, random.Next(1, 12));

            // New handlers in each run take their data from the disk, not from the memory of an
            // earlier run.
            var companies = new CompanyStorageHandler(SaveFiles.Companies, _fixture.Environment);
            var saves = new GameSavesStorageHandler(SaveFiles.GameSaves, _fixture.Environment);
            companies.Initialize();
            saves.Initialize();
            Assert.Empty(failures);
            var company = companies.GetCompany(DurabilityWriter.CompanyId)!;
            // The file may be ahead of the output: a kill after write 8 lands but before 8 is
            // printed leaves 7 as the last number.
            Assert.True(long.Parse(company.Name!, CultureInfo.InvariantCulture) >= lastPrinted, $"run {run}: companies.dat went back");
            var stamp = saves.Get(saves.GetLastSaveId())!.Date!.Value;
            Assert.True(stamp >= DurabilityWriter.Epoch.AddSeconds(lastPrinted), $"run {run}: saves.dat went back");
        }

        Assert.Empty(Directory.GetFiles(_fixture.DataDirectory, "*.unreadable-*"));
    }

    private long RunAndKill(string toolPath, int writesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(toolPath);
        start.ArgumentList.Add(DurabilityWriter.ToolName);
        start.ArgumentList.Add(_fixture.DataDirectory);
        using var process = Process.Start(start)!;
        // Reading the error stream keeps the child from blocking on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        long last = 0;
        for (var seen = 0; seen < writesBeforeKill; seen++)
        {
            var line = process.StandardOutput.ReadLine();
            Assert.True(line is not null, "the writer stopped before it was killed");
            last = long.Parse(line, CultureInfo.InvariantCulture);
        }

        process.Kill(entireProcessTree: true);
        // The child must be gone before its files are opened and its remaining output is read.
        process.WaitForExit();
        // A number printed between the last read and the kill also counts as the last completed write.
        while (process.StandardOutput.ReadLine() is { } rest)
            last = long.Parse(rest, CultureInfo.InvariantCulture);
        return last;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
