namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The template pair to show. A new record is made at every choice; the view takes two as the same pair when they
/// hold the same configuration object and the same room.
/// </summary>
public sealed class StudioTemplateSpawnData
{
    public StudioTemplateSpawnData(StudioTemplateConfig config, bool useShootingStage)
    {
        Config = config;
        UseShootingStage = useShootingStage;
    }

    public StudioTemplateConfig Config { get; }

    public bool UseShootingStage { get; }

    public bool IsSamePair(StudioTemplateSpawnData? other) =>
        other is not null && ReferenceEquals(Config, other.Config) && UseShootingStage == other.UseShootingStage;

    /// <summary>The interface layer's and the world layer's paths of the chosen room.</summary>
    public (string Ui, string World) Paths => UseShootingStage
        ? (Config.ShootingStageUiTemplateResourcePath!, Config.ShootingStageTemplateResourcePath!)
        : (Config.StudioUiTemplateResourcePath!, Config.StudioTemplateResourcePath!);
}
