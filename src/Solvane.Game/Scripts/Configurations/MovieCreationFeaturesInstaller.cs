using Solvane.Engine.Settings;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Configurations;

/// <summary>The creation features, imported from the CSV table its table field names, with their limits and the rating caps.</summary>
public sealed class MovieCreationFeaturesInstaller : SettingsInstaller
{
    /// <summary>The features table's file in assets/tables; read by the import tool only.</summary>
    public string? FeaturesCsv;

    private MovieCreationFeaturesConfig? Config = null;

    public MovieCreationFeaturesInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(Required(Config, nameof(Config)));
}
