/*
 * Gives MoviePlayer read-only answers about the running game, so that its choices rest on the same
 * services and tables the game uses. Services are resolved at each call and no result is kept, so
 * an answer follows the company's state at that moment. The members that read a CurrentValue need
 * a loaded company and throw if that value is null.
 */
using Solvane.Features.Actors;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;

namespace Solvane.Game.Tests.Features.Movie.Making;

/// <summary>What a player sees of the loaded company while making a movie: its unlocks, cast, money and the game's tables.</summary>
public sealed class MovieMakingView
{
    private readonly CompanyTestGame _game;

    public MovieMakingView(CompanyTestGame game)
    {
        _game = game;
    }

    public IReadOnlyList<string> UnlockedThemes => _game.Resolve<MovieUnlockedThemesService>().CurrentThemes.CurrentValue!.Value!;

    /// <summary>
    /// Builds a new list at each read, in the order of the active ids, so hold on to one result
    /// while choosing rather than reading it again.
    /// </summary>
    public IReadOnlyList<ActorModel> ActiveActors
    {
        get
        {
            var actors = _game.Resolve<ActorsService>();
            return actors.CurrentActors.CurrentValue!.ActiveActors.Select(id => actors.GetActor(id)!).ToList();
        }
    }

    /// <summary>
    /// The balance before the movie at hand is paid for; MoviePlayer subtracts the base cost, fees
    /// and feature prices itself as it chooses.
    /// </summary>
    public long Money => _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    public int BaseCost(MovieScale scale) => _game.Resolve<MovieCreationService>().GetScaleBaseCost(scale);

    public int Fee(ActorModel actor) => _game.Resolve<MovieCreationService>().GetActorFee(actor);

    public int ThemeCompatibility(MovieGenre genre, string theme) => _game.Resolve<MovieGenreThemeCombinationService>().GetCompatibility(genre, theme);

    public int AudienceCompatibility(MovieGenre genre, MovieAudience audience) =>
        _game.Resolve<MovieGenreAudienceCompatibilityService>().GetCompatibility(genre, audience);

    public int CardGenreCompatibility(MovieGenre genre, string card) => _game.Resolve<MovieScenarioCardGenreCompatibilityService>().GetCompatibility(genre, card);

    public int CardStageCompatibility(string card, MovieScenarioStage stage) =>
        _game.Resolve<MovieScenarioCardStageCompatibilityService>().GetCompatibility(card, stage);

    /// <summary>
    /// A fraction of the whole pass: with the ten percent minimum, 0.4 becomes 40 - 10 = 30 on the
    /// careful player's slider.
    /// </summary>
    public float IdealWeight(MovieGenre genre, MovieProductionStage track) => _game.Resolve<MovieGenreIdealTimeDistributionService>().GetIdealWeight(genre, track);

    /// <summary>
    /// A scale with no configured limit gives 0, and the careful player then buys nothing.
    /// </summary>
    public int FeaturesLimit(MovieScale scale) => _game.Resolve<MovieCreationFeaturesConfig>().GetFeaturesLimit(scale);

    /// <summary>The company's unlocked features of the tracks with their price and bonus at the scale.</summary>
    public IEnumerable<(string Id, int Cost, int Bonus)> UnlockedFeatures(IReadOnlyList<MovieProductionStage> tracks, MovieScale scale)
    {
        // As an iterator, this runs only when enumerated, so unlocks and prices are those of that
        // moment. Features come track by track, and a track passed twice would yield its features
        // twice.
        var config = _game.Resolve<MovieCreationFeaturesConfig>();
        var unlocked = _game.Resolve<MovieUnlockedCreationFeaturesService>().CurrentCreationFeatures.CurrentValue!.Value!;
        foreach (var track in tracks)
        {
            foreach (var id in config.GetFeatureIds(track, unlocked))
            {
                var feature = config.GetConfig(id)!;
                yield return (id, config.GetApplyMoneyCost(feature, scale), config.GetMasteryPointsBonus(feature, scale));
            }
        }
    }
}
