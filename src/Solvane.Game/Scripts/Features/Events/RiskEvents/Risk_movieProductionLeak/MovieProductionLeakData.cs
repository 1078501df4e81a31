/*
 * Wraps the stored leak models in one collection; the generic save storage reads and replaces the
 * public field through an explicitly implemented property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

/// <summary>The root of "movieProductionLeak.dat".</summary>
public sealed class MovieProductionLeakData : IGameSaveData<MovieProductionLeakModel>
{
    public GameSaveCollection<MovieProductionLeakModel>? Events;

    GameSaveCollection<MovieProductionLeakModel>? IGameSaveData<MovieProductionLeakModel>.Collection
    {
        get => Events;
        set => Events = value;
    }
}
