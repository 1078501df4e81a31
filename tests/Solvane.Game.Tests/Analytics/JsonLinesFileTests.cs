/*
 * Checks how JsonLinesFile appends records, one JSON object to a line, and moves a full file aside
 * as its single older generation. Each test writes to a temporary folder of its own, which appears
 * with the first record and is removed by Dispose.
 */
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics;

public sealed class JsonLinesFileTests : IDisposable
{
    private static readonly DateTime Time = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_full_file_becomes_the_one_older_generation_and_a_new_file_starts()
    {
        // Each record here is 42 bytes with its line end: two fit under the limit, a third does not.
        var file = new JsonLinesFile(Path.Combine(_folder, "events.jsonl"), maxBytes: 100);
        Assert.EndsWith("events.1.jsonl", file.OlderPath);

        // Two records make 84 bytes and a third would make 126, so a new file starts at 2, 4 and
        // 6. Records 0 to 3 are gone with the generations that were replaced.
        for (var i = 0; i < 7; i++)
            file.Append(Time, w => w.WriteNumber("n", i));

        Assert.Equal(["n\":6"], Numbers(file.Path));
        Assert.Equal(["n\":4", "n\":5"], Numbers(file.OlderPath));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_record_larger_than_the_limit_is_still_written_whole()
    {
        var file = new JsonLinesFile(Path.Combine(_folder, "events.jsonl"), maxBytes: 10);

        // The limit is checked against a file that already has content, so this record goes in
        // whole, and the next one moves it aside.
        file.Append(Time, w => w.WriteString("text", new string('x', 40)));
        file.Append(Time, w => w.WriteNumber("n", 1));

        Assert.Contains(new string('x', 40), File.ReadAllText(file.OlderPath));
        Assert.Single(File.ReadAllLines(file.Path));
    }

    [Fact]
    public void The_folder_appears_with_the_first_record_and_again_after_it_was_removed()
    {
        var file = new JsonLinesFile(Path.Combine(_folder, "deep", "events.jsonl"));
        Assert.False(Directory.Exists(_folder));

        file.Append(Time, w => w.WriteNumber("n", 1));
        Directory.Delete(_folder, recursive: true);
        // The folder must be made again here, so its existence cannot be remembered from the first
        // append.
        file.Append(Time, w => w.WriteNumber("n", 2));

        Assert.Equal(["n\":2"], Numbers(file.Path));
    }

    [Fact]
    public void The_shipped_limit_is_eight_megabytes() =>
        Assert.Equal(8L * 1024 * 1024, new JsonLinesFile(Path.Combine(_folder, "events.jsonl")).MaxBytes);

    /// <summary>
    /// Cuts each line down to its number field without the opening quote and the closing brace, as
    /// in n":6. It starts at the first key beginning with n, so no earlier key may do so.
    /// </summary>
    private static string[] Numbers(string path) =>
        File.ReadAllLines(path).Select(l => l[(l.IndexOf("\"n", StringComparison.Ordinal) + 1)..].TrimEnd('}')).ToArray();
}
