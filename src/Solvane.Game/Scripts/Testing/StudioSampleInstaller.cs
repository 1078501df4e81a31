using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Movie.Sequel;
using Solvane.Utils;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieDistribution;
using Solvane.UI.Screens.MovieRating;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Testing;

/// <summary>
/// "--scene studio:LEVEL": a sample company founded at that studio level and shown on its hub, with the feed kept
/// busy by a salary and an upkeep message every <see cref="FeedInterval"/> seconds, for looking at the hub and for
/// timing it. Below the last level it is a week past the next office's date with the money that office asks, so the
/// side menu offers it. "studio:LEVEL:movies" releases three finished movies a moment after the hub opens (their
/// reviews' notice stays for the player, television is open to them afterwards); "studio:LEVEL:shooting" does the
/// same and has a fourth movie being shot, for the marketing screen.
/// </summary>
public sealed class StudioSampleInstaller : Installer
{
    public const string CompanyName = "Silver Lantern Pictures";
    public const float FeedInterval = 0.6f;

    public const float MoviesDelay = 0.5f;

    private readonly int _level;
    private readonly StudioSampleMovies _movies;

    public StudioSampleInstaller(int level, StudioSampleMovies movies = StudioSampleMovies.None)
    {
        _level = level;
        _movies = movies;
    }

    public override void InstallBindings() =>
        Container.BindInterfacesTo<StudioSample>().AsSingle().NonLazy().WithArguments(new StudioSampleLevel(_level, _movies));

    public sealed record StudioSampleLevel(int Value, StudioSampleMovies Movies);

    // Invented films of the sample studio: name, genre, theme.
    private static readonly (string Name, MovieGenre Genre, string Theme)[] SampleMovies =
    [
        ("The Lantern Keeper", MovieGenre.Drama, "first_love"),
        ("Harbor of Whispers", MovieGenre.Horror, "haunted_house"),
        ("Comet Street", MovieGenre.Comedy, "heist"),
    ];

    private sealed class StudioSample(
        CompanyCreatorService creator,
        GameSessionService session,
        StudioService studio,
        StudioUpgradeConfig upgrades,
        GameDateService calendar,
        MoneyService money,
        ScreenManager screens,
        SignalBus signals,
        EngineTime time,
        MovieService movies,
        ActorsService actors,
        MovieCreationService creation,
        MovieUnlockedDistributionTypesService channels,
        MovieReviewsService reviews,
        StudioSampleLevel level)
        : IInitializable, ITickable
    {
        private float _untilNext;
        private int _sent;
        private float _untilMovies = MoviesDelay;
        private bool _moviesReleased;

        public void Initialize()
        {
            var company = creator.CreateNewCompany(CompanyName, "Alex Morrow", EmployeeGender.Female, null);
            session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, () =>
            {
                studio.SetLevel(level.Value);
                if (upgrades.TryGetRule(level.Value + 1, out var next))
                {
                    if (next.RequiredDate is { } due && calendar.CurrentDate.CurrentValue is { } today)
                    {
                        (today.Year, today.Month, today.Week) = (due.Year, due.Month, due.Week);
                        GameDateService.AddDateInterval(today, new GameDateInterval(0, 0, 1));
                    }

                    money.Add(Math.Max(0, next.RequiredMoney - (money.CurrentMoney.CurrentValue?.Value ?? 0)));
                }

                screens.OpenHomePage();
            });
        }

        public void Tick()
        {
            // Notices (the levels skipped to, the first stars, the office on offer, the first-time tutorials) are not
            // part of the sample: each is closed as it comes, also one that opened under the movies' own notices,
            // while the player's own menus stay.
            if (screens.OpenScreens.LastOrDefault(s => s.Def.Id is ScreenIds.Toast or ScreenIds.ImageToast && !IsAboutTheMovies(s)) is { } notice)
                screens.Close(notice.ViewModel);
            if (level.Movies != StudioSampleMovies.None && !_moviesReleased)
            {
                _untilMovies -= time.DeltaTime;
                // Once the start's notices are gone and the hub is on top.
                if (_untilMovies <= 0f && screens.TopScreen?.Def.Id == ScreenIds.Studio)
                    ReleaseMovies();
            }

            _untilNext -= time.DeltaTime;
            if (_untilNext > 0f)
                return;
            _untilNext = FeedInterval;
            _sent++;
            if (_sent % 2 == 0)
                signals.Fire(new StudioMaintenanceSignal(4_000 * level.Value));
            else
                signals.Fire(new EmployeesSalarySignal(12_500 * level.Value));
        }

        // The notices of the sample's movies stay for the player.
        private static bool IsAboutTheMovies(ScreenManager.ScreenInstance screen) =>
            screen.ViewModel is ScreenViewModelBase { ScreenParams.CurrentValue: MovieReviewsScreenHelper.MovieReviewsScreenParams or MovieDistributionScreenHelper.MovieDistributionEndedToastParams };

        /// <summary>Three finished movies enter the history (rated, reviewed and sent to cinemas as any other), and, when asked, a fourth is being shot.</summary>
        private void ReleaseMovies()
        {
            _moviesReleased = true;
            channels.TryUnlock(MovieDistributionType.TV);
            // The sequel opens some weeks after the second office in play; the sample has it at once.
            signals.Fire(new TimelineEventSignal(MovieSequelTimelineEventsSignals.UnlockSequelFeature));
            var cast = actors.CurrentActors.CurrentValue?.Actors.Where(a => a?.Id is not null).Select(a => a.Id!.Value).Take(2).ToList() ?? [];
            // Only the last movie's reviews are shown; their notice takes the place of the screen the movie was
            // finished on in play, here a blank one over the hub.
            reviews.SetEnabled(false);
            foreach (var (name, genre, theme) in SampleMovies)
            {
                if (name == SampleMovies[^1].Name)
                {
                    reviews.SetEnabled(true);
                    screens.Open(ScreenIds.TestScreen, null, null);
                }

                var movie = new MovieModel
                {
                    Name = name,
                    Scale = MovieScale.Medium,
                    Audience = MovieAudience.Family,
                    Genre = genre,
                    ThemeId = theme,
                    Hype = 25,
                    Actors = cast.Select(id => new SerializedGuid(id)).ToList(),
                    MasteryPoints = [.. Enum.GetValues<MovieProductionStage>().Select(stage => new MovieMasteryPointsEntry(stage, 60))],
                };
                movie.AddCosts(90_000);
                movies.AddMovie(movie);
            }

            if (level.Movies != StudioSampleMovies.Shooting)
                return;
            // Put straight into its first shoot: no stage event is scheduled, so it stays there.
            SampleMovieInCreation.Start(creation, MovieStage.Production1);
        }
    }
}
