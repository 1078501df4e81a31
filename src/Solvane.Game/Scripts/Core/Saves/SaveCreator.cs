using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Core.Saves;

/// <summary>Makes new save slots; it does not store them.</summary>
public sealed class SaveCreator
{
    private readonly IRealClock _clock;

    public SaveCreator(IRealClock clock)
    {
        _clock = clock;
    }

    public GameSaveModel Create() => new() { Id = new SerializedGuid(Guid.NewGuid()), Date = new SerializedDateTime(_clock.Now) };
}
