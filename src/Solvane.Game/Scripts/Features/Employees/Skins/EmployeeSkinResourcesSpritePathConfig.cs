namespace Solvane.Features.Employees.Skins;

/// <summary>
/// Where one bone's picture of a layer is found: "employeeSkinAssets/" + skin path + "/" + side + "/" + sprite path.
/// </summary>
public sealed class EmployeeSkinResourcesSpritePathConfig
{
    public const string ResourcesRoot = "employeeSkinAssets";

    public string SkinPath = "man1";
    public string SpritePath = "head";

    /// <summary>The resource path of this picture for one side ("front" or "back").</summary>
    public string GetResourcePath(string side) => $"{ResourcesRoot}/{SkinPath}/{side}/{SpritePath}";
}
