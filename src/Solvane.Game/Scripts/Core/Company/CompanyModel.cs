using Solvane.Utils;

namespace Solvane.Core.Company;

/// <summary>A company with its two save slots; the manual slot is unset until the first manual save.</summary>
public sealed class CompanyModel
{
    public SerializedGuid? Id;
    public string? Name;
    public SerializedGuid? AutoSave;
    public SerializedGuid? HardSave;
}
