using Solvane.Engine.Settings;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Configurations;

/// <summary>
/// The creation features, imported from the CSV table its table field names, with their limits and the rating caps.
/// A negative price or bonus, an empty entry or a cap outside the rating's range stops start-up; the features that
/// other assets name (a new company's, research's) are checked once every asset is bound
/// (see <see cref="UnlockReferencesValidation"/>).
/// </summary>
public sealed class MovieCreationFeaturesInstaller : SettingsInstaller
{
    /// <summary>The highest rating a movie can have, and so the highest cap.</summary>
    public const float MaxRating = 10f;

    /// <summary>The features table's file in assets/tables; read by the import tool only.</summary>
    public string? FeaturesCsv;

    private MovieCreationFeaturesConfig? Config = null;

    public MovieCreationFeaturesInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var config = Required(Config, nameof(Config));
        if (config.Features is not { Count: > 0 } features)
            throw Invalid("Config.Features", "is empty; the pre-production passes need features to offer");
        foreach (var (id, entry) in features)
        {
            var path = $"Config.Features[{id}]";
            if (string.IsNullOrWhiteSpace(id))
                throw Invalid(path, "has a blank id");
            var feature = SettingsChecks.Present(entry, path, Invalid);
            SettingsChecks.NotNegative(feature.ApplyMoneyCost, path + ".ApplyMoneyCost", Invalid);
            SettingsChecks.NotNegative(feature.MasteryPointsBonus, path + ".MasteryPointsBonus", Invalid);
        }

        foreach (var (scale, limit) in config.FeaturesLimitByScale ?? [])
            SettingsChecks.NotNegative(limit, $"Config.FeaturesLimitByScale[{scale}]", Invalid);
        var caps = config.RatingCapByFeaturesCount ?? [];
        for (var i = 0; i < caps.Count; i++)
        {
            if (!(caps[i] is >= 0f and <= MaxRating))
                throw Invalid($"Config.RatingCapByFeaturesCount[{i}]", $"is {caps[i]}; a rating cap lies in 0..{MaxRating}");
        }

        Container.BindInstance(config);
    }
}
