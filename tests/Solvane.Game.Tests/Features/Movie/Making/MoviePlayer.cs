using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Game.Tests.Features.Movie.Making;

/// <summary>
/// The choices a player makes on the wizard screens, drawn from a seeded source of its own so a run replays.
/// <see cref="Careful"/> knows the game's tables (as film analysis would teach him) and picks the best of what the
/// company has; <see cref="Careless"/> picks at random and buys no features. Set the fields to force a choice.
/// </summary>
public sealed class MoviePlayer
{
    private readonly Random _random;

    private MoviePlayer(bool careful, int seed)
    {
        IsCareful = careful;
        _random = new Random(seed);
    }

    public bool IsCareful { get; }

    public MovieScale Scale { get; set; } = MovieScale.Indie;

    /// <summary>When set, the concept's genre and theme (otherwise chosen by the player's nature).</summary>
    public (MovieGenre Genre, string ThemeId)? Concept { get; set; }

    /// <summary>When set, the cast (one id a slot) instead of the player's choice.</summary>
    public Guid[]? Cast { get; set; }

    /// <summary>When set, the features of both passes instead of the player's choice.</summary>
    public (string[] Pass1, string[] Pass2)? Features { get; set; }

    public static MoviePlayer Careful(int seed) => new(true, seed);

    public static MoviePlayer Careless(int seed) => new(false, seed);

    public string Name() => IsCareful ? $"The Long Road {_random.Next(100)}" : $"Whatever {_random.Next(100)}";

    /// <summary>Genre, theme and audience: the best-fitting pair of the unlocked themes (not a repeat of the last movie), or any.</summary>
    public (MovieGenre Genre, string ThemeId, MovieAudience Audience) ChooseConcept(MovieMakingView view, MovieModel? previous)
    {
        var themes = view.UnlockedThemes;
        var genres = Enum.GetValues<MovieGenre>();
        var audiences = Enum.GetValues<MovieAudience>();
        if (Concept is { } forced)
            return (forced.Genre, forced.ThemeId, IsCareful ? Best(audiences, a => view.AudienceCompatibility(forced.Genre, a)) : Pick(audiences));
        if (!IsCareful)
            return (Pick(genres), Pick(themes), Pick(audiences));
        var pairs = genres.SelectMany(g => themes.Select(t => (Genre: g, Theme: t)))
            .Where(p => previous is null || previous.Genre != p.Genre || previous.ThemeId != p.Theme)
            .ToList();
        var (genre, theme) = Best(pairs, p => (view.ThemeCompatibility(p.Genre, p.Theme) * 10) + audiences.Max(a => view.AudienceCompatibility(p.Genre, a)));
        return (genre, theme, Best(audiences, a => view.AudienceCompatibility(genre, a)));
    }

    /// <summary>A different card for each part of the screenplay, out of those offered.</summary>
    public string[] ChooseCards(MovieMakingView view, IReadOnlyList<string> offered, MovieGenre genre)
    {
        var left = offered.ToList();
        var chosen = new string[MovieCreationAnalytics.ScenarioStages.Length];
        for (var i = 0; i < chosen.Length; i++)
        {
            var stage = MovieCreationAnalytics.ScenarioStages[i];
            chosen[i] = IsCareful ? Best(left, c => view.CardGenreCompatibility(genre, c) + view.CardStageCompatibility(c, stage)) : Pick(left);
            left.Remove(chosen[i]);
        }

        return chosen;
    }

    /// <summary>Different actors for the slots: the most skilled in the genre the company can pay for without debt, or any.</summary>
    public Guid[] ChooseCast(MovieMakingView view, int slots, MovieGenre genre)
    {
        if (Cast is { } forced)
            return forced;
        var left = view.ActiveActors.ToList();
        var cast = new List<Guid>();
        var budget = view.Money - view.BaseCost(Scale);
        for (var i = 0; i < slots && left.Count > 0; i++)
        {
            ActorModel actor;
            if (IsCareful)
            {
                var affordable = left.Where(a => view.Fee(a) <= budget).ToList();
                actor = Best(affordable.Count > 0 ? affordable : left, a => (a.GetGenreSkill(genre) * 1000) - (view.Fee(a) / 1000));
            }
            else
            {
                actor = Pick(left);
            }

            left.Remove(actor);
            budget -= view.Fee(actor);
            cast.Add(actor.Id!.Value);
        }

        return [.. cast];
    }

    /// <summary>
    /// The three sliders of a pass: the careful player sets them so each track's share comes near its genre's ideal
    /// (to the nearest ten on the slider); the careless one anywhere.
    /// </summary>
    public MovieStageFocusPriority[] ChoosePlan(MovieMakingView view, IReadOnlyList<MovieProductionStage> tracks, MovieGenre genre) =>
        tracks.Select(track => new MovieStageFocusPriority(track, IsCareful
            ? (int)Math.Round(Math.Max(0f, (view.IdealWeight(genre, track) * 100f) - MovieStageFocusHelper.MinStagePercent) / 10f) * 10
            : _random.Next(0, 101))).ToArray();

    /// <summary>The careful player's features of the pass: the largest bonuses first, within the limit and without debt.</summary>
    public List<string> ChooseFeatures(MovieMakingView view, IReadOnlyList<MovieProductionStage> tracks, int pass)
    {
        if (Features is { } forced)
            return [.. pass == 0 ? forced.Pass1 : forced.Pass2];
        if (!IsCareful)
            return [];
        var chosen = new List<string>();
        var money = view.Money;
        foreach (var (id, cost) in view.UnlockedFeatures(tracks, Scale).OrderByDescending(f => f.Bonus).Select(f => (f.Id, f.Cost)))
        {
            if (chosen.Count >= view.FeaturesLimit(Scale) || cost > money)
                continue;
            chosen.Add(id);
            money -= cost;
        }

        return chosen;
    }

    private T Pick<T>(IReadOnlyList<T> from) => from[_random.Next(from.Count)];

    /// <summary>The highest-scoring item, ties broken at random.</summary>
    private T Best<T>(IReadOnlyList<T> from, Func<T, int> score)
    {
        var top = from.Max(score);
        return Pick(from.Where(x => score(x) == top).ToList());
    }
}
