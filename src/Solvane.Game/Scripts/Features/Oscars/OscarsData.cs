/*
 * Holds the awards collection, null until assigned, for code working through the save-data
 * interface.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Oscars;

/// <summary>The root of "oscars.dat".</summary>
public sealed class OscarsData : IGameSaveData<OscarsModel>
{
    public GameSaveCollection<OscarsModel>? Oscars;

    /// <summary>
    /// Implemented explicitly, so it is reachable only through the interface and shares the field's
    /// reference.
    /// </summary>
    GameSaveCollection<OscarsModel>? IGameSaveData<OscarsModel>.Collection
    {
        get => Oscars;
        set => Oscars = value;
    }
}
