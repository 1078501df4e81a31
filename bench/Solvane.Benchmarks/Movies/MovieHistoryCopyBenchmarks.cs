using BenchmarkDotNet.Attributes;
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Engine.Serialization;
using Solvane.Features.Movie;
using Solvane.Utils;

namespace Solvane.Benchmarks.Movies;

/// <summary>
/// Every lookup of the movie history hands out a deep copy: one movie through the history service, and the whole
/// 200-movie history of a late game, by the direct copy the game uses and by the save round trip it agrees with.
/// </summary>
[MemoryDiagnoser]
public class MovieHistoryCopyBenchmarks
{
    private readonly BinarySaveSerializer _serializer = new();
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-bench", Guid.NewGuid().ToString("N"));
    private MoviesHistoryModel _history = null!;
    private MovieModel _movie = null!;
    private MovieService _service = null!;
    private Guid _lookedUp;

    [GlobalSetup]
    public void Setup()
    {
        _history = MovieHistoryFixtures.History(200);
        _movie = _history.Movies![150];
        _lookedUp = _movie.Id!.Value;
        var storage = new StorageEnvironment(new EngineEnvironment(_dataDirectory, "", isBatchMode: true), new MemoryLog(), new ManualClock(DateTime.UtcNow));
        var handler = new MoviesHistoryStorageHandler(SaveFiles.MoviesHistory, storage);
        handler.Initialize();
        var slot = Guid.NewGuid();
        handler.Save(slot, _history);
        // A lookup needs only the store and the loaded history.
        _service = new MovieService(handler, null!, null!, null!, null!);
        _service.Load(slot);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _service.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    [Benchmark]
    public MovieModel? GetMovie() => _service.GetMovie(_lookedUp);

    [Benchmark]
    public MovieModel CopyOneMovie() => DeepCloneUtility.DeepClone(_movie);

    [Benchmark]
    public MoviesHistoryModel CopyHistory() => DeepCloneUtility.DeepClone(_history);

    [Benchmark]
    public MovieModel RoundTripOneMovie() => _serializer.RoundTripCopy(_movie);

    [Benchmark]
    public MoviesHistoryModel RoundTripHistory() => _serializer.RoundTripCopy(_history);
}
