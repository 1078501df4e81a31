namespace Solvane.Core.Company;

/// <summary>A company's slot is being loaded; every participant loads inside this signal.</summary>
public sealed class CompanyLoadSignal
{
    public CompanyLoadSignal(Guid saveId, GameLoadSource source)
    {
        SaveId = saveId;
        Source = source;
    }

    public Guid SaveId { get; }

    public GameLoadSource Source { get; }
}
