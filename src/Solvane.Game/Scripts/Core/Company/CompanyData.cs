namespace Solvane.Core.Company;

/// <summary>The root of "companies.dat": the company changed last stands last.</summary>
public sealed class CompanyData
{
    public List<CompanyModel>? Companies;
}
