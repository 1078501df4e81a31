using Solvane.Core.Storage;
using Solvane.Utils;

namespace Solvane.Core.Company;

/// <summary>Makes a company from the configured initial one, with a new id.</summary>
public sealed class CompanyCreator : CompanyParticipantCreator<CompanyModel>
{
    public CompanyCreator(CompanyParticipantInitialConfig<CompanyModel> initialConfig)
        : base(initialConfig)
    {
    }

    public override CompanyModel Create()
    {
        var company = base.Create();
        company.Id = new SerializedGuid(Guid.NewGuid());
        return company;
    }
}
