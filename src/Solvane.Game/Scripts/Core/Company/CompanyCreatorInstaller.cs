namespace Solvane.Core.Company;

/// <summary>The company-founding service; it has no store and no signals.</summary>
public sealed class CompanyCreatorInstaller : FeatureInstaller
{
    public override void InstallBindings() => BindService<CompanyCreatorService>();
}
