/*
 * Keeps the list of companies behind the save slots and passes it to the base class's
 * SerializeData after each change. Lookups by id or by slot search that list and hand out deep
 * clones, so editing a result changes nothing here until it goes back through SaveCompany.
 */
using Solvane.Core.Storage;
using Solvane.Utils;

namespace Solvane.Core.Company;

public sealed class CompanyStorageHandler : StorageHandler<CompanyData>
{
    public CompanyStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    /// <summary>
    /// Read-only use: while Data or its list is null this is a fresh empty list, and anything added
    /// to it would be lost.
    /// </summary>
    private List<CompanyModel> Companies => Data?.Companies ?? [];

    /// <summary>Stores a copy at the end of the list, replacing the company of the same id.</summary>
    public void SaveCompany(CompanyModel model)
    {
        if (Data is null)
            InitData();
        var companies = Data!.Companies ??= [];
        var index = GetCompanyIndex(IdOf(model));
        // Replacing also moves the company to the end: saving A into [A, B, C] leaves [B, C, A],
        // so indexes taken earlier go stale.
        if (index >= 0)
            companies.RemoveAt(index);
        companies.Add(DeepCloneUtility.DeepClone(model));
        SerializeData();
    }

    /// <summary>The company whose automatic or manual slot is <paramref name="saveGuid"/>; an unset slot never matches.</summary>
    public CompanyModel? GetCompanyBySaveId(Guid saveGuid)
    {
        var company = Companies.Find(c => (c.AutoSave is not null && c.AutoSave.Value == saveGuid) || (c.HardSave is not null && c.HardSave.Value == saveGuid));
        return company is null ? null : DeepCloneUtility.DeepClone(company);
    }

    public CompanyModel? GetCompany(Guid id)
    {
        var index = GetCompanyIndex(id);
        return index < 0 ? null : DeepCloneUtility.DeepClone(Companies[index]);
    }

    public int GetCompanyIndex(Guid id) => Companies.FindIndex(c => IdOf(c) == id);

    public List<CompanyModel> GetCompanies() => DeepCloneUtility.DeepClone(Companies);

    protected override void InitData() => Data = new CompanyData { Companies = [] };

    /// <summary>
    /// Companies without an id all compare as Guid.Empty, so they share one entry.
    /// </summary>
    private static Guid IdOf(CompanyModel company) => company.Id?.Value ?? Guid.Empty;
}
