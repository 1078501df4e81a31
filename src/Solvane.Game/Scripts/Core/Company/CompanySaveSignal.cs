namespace Solvane.Core.Company;

/// <summary>Asks for the slot to be saved by every participant.</summary>
public sealed class CompanySaveSignal
{
    public CompanySaveSignal(Guid saveId)
    {
        SaveId = saveId;
    }

    public Guid SaveId { get; }
}
