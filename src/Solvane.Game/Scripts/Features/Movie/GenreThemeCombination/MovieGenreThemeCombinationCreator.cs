using Solvane.Core.Storage;

namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>A new company's released pairs: a copy of the configured initial model, or none at all without one.</summary>
public sealed class MovieGenreThemeCombinationCreator : CompanyParticipantCreator<MovieGenreThemeCombinationModel>
{
    private readonly CompanyParticipantInitialConfig<MovieGenreThemeCombinationModel> _initialConfig;

    public MovieGenreThemeCombinationCreator(CompanyParticipantInitialConfig<MovieGenreThemeCombinationModel> initialConfig)
        : base(initialConfig)
    {
        _initialConfig = initialConfig;
    }

    public override MovieGenreThemeCombinationModel Create() =>
        _initialConfig.HasModel ? base.Create() : new MovieGenreThemeCombinationModel();
}
