using Solvane.Engine.Runtime;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>The live preview of the director's look on the company-creation pop-up.</summary>
public sealed class CreateCompanyEmployeePreview : Component
{
    public const string RenderLayerName = "EmployeePreview";

    private readonly Action<EmployeeSkinLayersConfig?> _dress;

    /// <param name="dress">Dresses the preview character in the layers; null clears every part.</param>
    public CreateCompanyEmployeePreview(Action<EmployeeSkinLayersConfig?> dress)
    {
        _dress = dress;
    }

    public EmployeeSkinLayersConfig? Config { get; private set; }

    public void SetConfig(EmployeeSkinLayersConfig? config)
    {
        Config = config;
        _dress(config);
    }
}
