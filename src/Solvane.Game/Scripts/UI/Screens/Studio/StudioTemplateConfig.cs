namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The studio's look at one level: the template pair of its office and of its shooting stage, each an interface
/// layer and a world layer that the studio camera draws, by resource path.
/// </summary>
public sealed class StudioTemplateConfig
{
    public string? StudioUiTemplateResourcePath;
    public string? StudioTemplateResourcePath;
    public string? ShootingStageUiTemplateResourcePath;
    public string? ShootingStageTemplateResourcePath;

    public bool HasStudioTemplatePaths() =>
        !string.IsNullOrWhiteSpace(StudioUiTemplateResourcePath) && !string.IsNullOrWhiteSpace(StudioTemplateResourcePath);

    public bool HasShootingStageTemplatePaths() =>
        !string.IsNullOrWhiteSpace(ShootingStageUiTemplateResourcePath) && !string.IsNullOrWhiteSpace(ShootingStageTemplateResourcePath);
}
