using Solvane.Engine.Runtime;
using Solvane.Engine.Serialization;

namespace Solvane.Core.Storage;

/// <summary>What every store needs: the data folder, the serializer, the log and the clock for naming kept-aside files.</summary>
public sealed class StorageEnvironment
{
    public StorageEnvironment(EngineEnvironment environment, IEngineLog log, IRealClock clock)
    {
        DataDirectory = environment.DataDirectory;
        Log = log;
        Clock = clock;
    }

    public string DataDirectory { get; }

    public IEngineLog Log { get; }

    public IRealClock Clock { get; }

    public BinarySaveSerializer Serializer { get; } = new();
}
