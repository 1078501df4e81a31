using Solvane.Core.Storage;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.Themes;

/// <summary>A new company's themes: five of the catalogue at random (all of a smaller one), in catalogue order.</summary>
public sealed class MovieUnlockedThemesCreator : UnlockedMovieIdsCreator<MovieUnlockedThemesModel>
{
    public const int InitialThemesCount = 5;

    public MovieUnlockedThemesCreator(
        CompanyParticipantInitialConfig<MovieUnlockedThemesModel> initialConfig, MovieThemesConfig config, IRandomSource random)
        : base(initialConfig, () => config.Themes, InitialThemesCount, random)
    {
    }
}
