namespace Solvane.Core;

/// <summary>A service that keeps per-company state in a per-save file.</summary>
public interface IGameSaveParticipant
{
    void Load(Guid saveId);

    void Save(Guid saveId);
}
