namespace Solvane.Core.Saves;

/// <summary>A slot save in which a participant or a store's write failed; the slot was not stamped.</summary>
public sealed class GameSaveFailedException : Exception
{
    public GameSaveFailedException(Guid saveId, IReadOnlyList<string> failedParticipants, Exception firstError)
        : base($"Saving slot {saveId} failed in {string.Join(", ", failedParticipants)}: {firstError.Message}", firstError)
    {
        SaveId = saveId;
        FailedParticipants = failedParticipants;
    }

    public Guid SaveId { get; }

    /// <summary>What failed, in order: participants by class name, stores by file name.</summary>
    public IReadOnlyList<string> FailedParticipants { get; }
}
