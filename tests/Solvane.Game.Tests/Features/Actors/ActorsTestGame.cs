/*
 * Builds a CompanyTestGame whose extra installers bind the scripted random source and the movie
 * property held here, so a test steers both from outside the container. The constructor only
 * starts the game; Found must run before Pool or Active is read, because they work on the loaded
 * company's actors. A test then changes models through Active or sets MovieInProduction, and the
 * game's services see it on their next read.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Features.Employees;

namespace Solvane.Game.Tests.Features.Actors;

/// <summary>
/// The game with the actor and staff settings written in code, a scripted random source, and a movie in
/// production the test can set; <see cref="Found"/> creates and loads a company.
/// </summary>
public sealed class ActorsTestGame : IDisposable
{
    public ActorsTestGame(string? actorsSettings = null, (int Year, int Month, int Week)? start = null, string? employeesSettings = null)
    {
        // Random and MovieInProduction are set by their property initializers, which run before
        // this body, so they can already be handed to the installers here.
        Game = new CompanyTestGame(
            new Dictionary<string, string>
            {
                [ActorsTestSettings.Name] = actorsSettings ?? ActorsTestSettings.Actors(),
                [EmployeesTestSettings.Name] = employeesSettings ?? EmployeesTestSettings.Employees(),
                [TestSettings.GameSettings] = TestSettings.Game(start ?? (1950, 0, 0)),
            },
            [Random.Installer(), new MovieInProductionInstaller(MovieInProduction)]);
    }

    public CompanyTestGame Game { get; }

    public ScriptedRandomSource Random { get; } = new();

    public ReactiveProperty<MovieCreationModel?> MovieInProduction { get; } = new(null);

    public ActorsService Actors => Game.Resolve<ActorsService>();

    /// <summary>
    /// The null-forgiving operator checks nothing at run time, so a company must be loaded first.
    /// </summary>
    public ActorsModel Pool => Actors.CurrentActors.CurrentValue!;

    /// <summary>
    /// A new list on every read, in the roster's order; keep the result when comparing before and
    /// after a change.
    /// </summary>
    public List<ActorModel> Active => Pool.ActiveActors.Select(id => Actors.GetActor(id)!).ToList();

    public CompanyModel Found(string name = "Northlight") => Game.CreateAndLoad(name);

    public void Dispose()
    {
        Game.Dispose();
        MovieInProduction.Dispose();
    }

    private sealed class MovieInProductionInstaller(ReactiveProperty<MovieCreationModel?> movie) : Installer
    {
        public override void InstallBindings() => Container.BindInstance<ICurrentMovieCreation>(new Source(movie));
    }

    private sealed class Source(ReactiveProperty<MovieCreationModel?> movie) : ICurrentMovieCreation
    {
        public ReadOnlyReactiveProperty<MovieCreationModel?> CurrentMovie => movie;
    }
}
