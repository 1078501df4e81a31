namespace Solvane.Core.Storage;

/// <summary>
/// Collects the store writes that fail while it is open, whichever store they come from, so an operation made of
/// several writes (a game save, founding a company) learns that one of them did not reach the disk.
/// </summary>
public sealed class StorageWriteWatch : IDisposable
{
    private readonly StorageEnvironment _storage;
    private readonly List<StorageFailure> _failures = [];

    internal StorageWriteWatch(StorageEnvironment storage)
    {
        _storage = storage;
    }

    public IReadOnlyList<StorageFailure> Failures => _failures;

    public bool Failed => _failures.Count > 0;

    public void Dispose() => _storage.EndWatch(this);

    internal void Add(StorageFailure failure) => _failures.Add(failure);
}
