using Solvane.Utils;

namespace Solvane.Core.Saves;

/// <summary>A save slot: only an id and the local time of its last write; its content is spread over the feature files.</summary>
public sealed class GameSaveModel
{
    public SerializedGuid? Id;
    public SerializedDateTime? Date;
}
