namespace Solvane.Core.Company;

/// <summary>Asks for the slot to be saved by every participant.</summary>
public sealed class CompanySaveSignal
{
    public CompanySaveSignal(Guid saveId, Action? onContentSaved = null)
    {
        SaveId = saveId;
        OnContentSaved = onContentSaved;
    }

    public Guid SaveId { get; }

    /// <summary>
    /// Runs once every participant has written the slot, before the slot is stamped in the slot list. A new slot is
    /// given to its company here, so no slot is ever listed before a company owns it and its content is written.
    /// </summary>
    public Action? OnContentSaved { get; }
}
