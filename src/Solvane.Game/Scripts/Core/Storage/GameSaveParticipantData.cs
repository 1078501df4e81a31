using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>One save slot's model of a feature.</summary>
public sealed class GameSaveParticipantData<T>
{
    public SerializedGuid SaveId = new();
    public T? Model;
}
