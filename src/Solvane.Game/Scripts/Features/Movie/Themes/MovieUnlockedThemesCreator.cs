using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Features.Movie.Themes;

/// <summary>A new company's themes: five of the catalogue at random (all of a smaller one), in catalogue order.</summary>
public sealed class MovieUnlockedThemesCreator : CompanyParticipantCreator<MovieUnlockedThemesModel>
{
    public const int InitialThemesCount = 5;

    private readonly MovieThemesConfig _config;
    private readonly IRandomSource _random;

    public MovieUnlockedThemesCreator(
        CompanyParticipantInitialConfig<MovieUnlockedThemesModel> initialConfig, MovieThemesConfig config, IRandomSource random)
        : base(initialConfig)
    {
        _config = config;
        _random = random;
    }

    public override MovieUnlockedThemesModel Create()
    {
        var model = base.Create();
        model.Value = DeepCloneUtility.DeepClone(_config.Themes) ?? [];
        UnlockedMovieIds<MovieUnlockedThemesModel>.KeepRandom(model.Value, InitialThemesCount, _random);
        return model;
    }
}
