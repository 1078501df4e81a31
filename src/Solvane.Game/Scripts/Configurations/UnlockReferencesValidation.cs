using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Settings;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Research;

namespace Solvane.Configurations;

/// <summary>
/// What research programs and a new company's unlocks name in other assets: every creation feature they open is
/// one of the features, every channel one that has its tuning. Checked once every asset is bound, so a program that
/// would open nothing stops start-up naming it instead of costing the player points for nothing.
/// </summary>
public sealed class UnlockReferencesValidation : IInitializable
{
    private readonly AssetPaths _paths;
    private readonly ResearchProgramsConfig _research;
    private readonly MovieCreationFeaturesConfig _features;
    private readonly MovieDistributionTypesConfig _channels;
    private readonly CompanyParticipantInitialConfig<MovieUnlockedCreationFeaturesModel> _initialFeatures;
    private readonly CompanyParticipantInitialConfig<MovieUnlockedDistributionTypesModel> _initialChannels;

    public UnlockReferencesValidation(
        AssetPaths paths,
        ResearchProgramsConfig research,
        MovieCreationFeaturesConfig features,
        MovieDistributionTypesConfig channels,
        CompanyParticipantInitialConfig<MovieUnlockedCreationFeaturesModel> initialFeatures,
        CompanyParticipantInitialConfig<MovieUnlockedDistributionTypesModel> initialChannels)
    {
        _paths = paths;
        _research = research;
        _features = features;
        _channels = channels;
        _initialFeatures = initialFeatures;
        _initialChannels = initialChannels;
    }

    public void Initialize()
    {
        foreach (var (id, program) in _research.GetAllResearches())
        {
            switch (program)
            {
                case ResearchProgramMovieCreationFeatureConfig feature when _features.GetConfig(feature.UnlockCreationFeatureId) is null:
                    throw new SettingsAssetException(_paths.Research, $"ResearchConfig.MovieCreationFeatureResearchPrograms[{id}].UnlockCreationFeatureId",
                        $"names '{feature.UnlockCreationFeatureId}', which is no creation feature of {Path.GetFileName(_paths.CreationFeatures)}");
                case ResearchProgramDistributionConfig channel when !HasTuning(channel.UnlockDistributionType):
                    throw new SettingsAssetException(_paths.Research, $"ResearchConfig.DistributionResearchPrograms[{id}].UnlockDistributionType",
                        $"names {channel.UnlockDistributionType}, which has no entry in TypesConfig.Types of {Path.GetFileName(_paths.Distribution)}");
            }
        }

        var features = _initialFeatures.InitialModel.Value ?? [];
        for (var i = 0; i < features.Count; i++)
        {
            if (_features.GetConfig(features[i]) is null)
                throw new SettingsAssetException(_paths.GameSettings, $"MovieUnlockedCreationFeaturesInitialConfig._model.Value[{i}]",
                    $"names '{features[i]}', which is no creation feature of {Path.GetFileName(_paths.CreationFeatures)}");
        }

        var channels = _initialChannels.InitialModel.Value ?? [];
        for (var i = 0; i < channels.Count; i++)
        {
            if (!HasTuning(channels[i]))
                throw new SettingsAssetException(_paths.GameSettings, $"MovieUnlockedDistributionTypesInitialConfig._model.Value[{i}]",
                    $"names {channels[i]}, which has no entry in TypesConfig.Types of {Path.GetFileName(_paths.Distribution)}");
        }
    }

    private bool HasTuning(MovieDistributionType type) => _channels.Types?.GetValueOrDefault(type) is not null;

    /// <summary>The asset files the errors name: the one holding the reference, and the one it points into.</summary>
    public sealed record AssetPaths(string Research, string GameSettings, string CreationFeatures, string Distribution);
}
