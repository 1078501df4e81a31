namespace Solvane.Core.Saves;

/// <summary>A slot save in which one or more participants failed; the others were saved.</summary>
public sealed class GameSaveFailedException : Exception
{
    public GameSaveFailedException(Guid saveId, IReadOnlyList<string> failedParticipants, Exception firstError)
        : base($"Saving slot {saveId} failed in {string.Join(", ", failedParticipants)}: {firstError.Message}", firstError)
    {
        SaveId = saveId;
        FailedParticipants = failedParticipants;
    }

    public Guid SaveId { get; }

    public IReadOnlyList<string> FailedParticipants { get; }
}
