/*
 * Follows the awards ceremony second by second: stage cards come up one at a time, the button
 * appears, a first press starts the best-movie part, and a second press closes the screen and runs
 * the caller's action. The constructor loads a company with one released movie and clears the
 * screens that movie caused. Open passes results and a counting close action to the screen, After
 * advances time and reports the visible stage cards, and Heard counts sounds since Open. Calls to
 * After add up, so inserting or changing one moves all the later moments of that test.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Oscars;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Screens.Oscars;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.Oscars;

/// <summary>The awards ceremony through the real screen stack, over a loaded company, at 60 frames a second.</summary>
public sealed class OscarsScreenTests : IDisposable
{
    private const string ReviewClip = "audio/sfx/ReviewAppear.wav";
    private const string DrumClip = "audio/sfx/Drumroll.wav";

    private readonly CompanyTestGame _game = new();
    private readonly MovieModel _movie = MovieFixtures.Released(7);
    /// <summary>
    /// Raised by the action given to the screen. xUnit builds a new instance of the class for each
    /// test, so the count starts at zero.
    /// </summary>
    private int _closeActions;

    public OscarsScreenTests()
    {
        _game.CreateAndLoad();
        _game.Resolve<MovieService>().AddMovie(_movie);
        // The hub answers the new movie with its notices; the ceremony is tested on a quiet hub.
        _game.Host.RunFrames(10);
        _game.Host.Screens.CloseAllTabs();
        _game.Host.RunFrames(3);
    }

    private SceneObject Root => _game.Host.App.GameScene!.ScreensRoot!;

    private OscarsView View => Root.Find("Oscars")!.GetComponent<OscarsView>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>Acting and the best movie won by the player's movie, the rest by rival films.</summary>
    private List<OscarsAwardResultModel> Results(Guid? actor)
    {
        var player = new SerializedGuid(_movie.Id!.Value);
        return
        [
            new() { Category = OscarsCategory.BestMovie, PlayerMovieId = player },
            new() { Category = OscarsCategory.Acting, PlayerMovieId = player, ActorId = actor is { } a ? new SerializedGuid(a) : null },
            new() { Category = OscarsCategory.Decor, CompetitorMovieId = "cm1950_pell_street_lantern", ActorId = null },
            new() { Category = OscarsCategory.Action, CompetitorMovieId = "cm1950_widow_of_marrowby" },
            new() { Category = OscarsCategory.Music, CompetitorMovieId = "cm1950_seven_brass_bells" },
            new() { Category = OscarsCategory.VFX, CompetitorMovieId = "cm1950_gull_harbour_nights" },
            new() { Category = OscarsCategory.Atmosphere, CompetitorMovieId = "cm1950_pell_street_lantern" },
        ];
    }

    private void Open(IReadOnlyList<OscarsAwardResultModel> results)
    {
        // Cleared before opening, so Heard counts the sounds of this ceremony from its first
        // frame.
        _game.Host.Backend.Audio.ClearPlayed();
        _game.Host.Screens.Open(ScreenIds.Oscars, new OscarsScreenParams(results, () => _closeActions++), null);
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> and tells which stage cards are up, in reveal order.</summary>
    private List<OscarsCategory> After(float seconds)
    {
        // Rounding matters: a product such as 0.1f * 60f may fall just below a whole number, and a
        // plain cast would then lose a frame.
        _game.Host.RunFrames((int)MathF.Round(seconds * 60f));
        // The order is that of the view's card list, and the best-movie card is not part of it.
        // The result can thus be empty while the best movie is showing.
        return View.CategoryCards.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Category).ToList();
    }

    private int Heard(string clip) => _game.Host.Backend.Audio.Played.Count(p => p.Clip == clip);

    private bool ButtonShown => View.ApplyButton!.SceneObject.ActiveSelf;

    [Fact]
    public void Seven_results_reveal_the_stages_in_the_ceremony_order_then_the_best_movie_and_confirming_runs_the_close_action_once()
    {
        var actor = _game.Resolve<ActorsService>().CurrentActors.CurrentValue!.Actors.First(a => a?.Id is not null)!;
        Open(Results(actor.Id!.Value));

        var model = (OscarsViewModel)_game.Host.Screens.TopScreen!.ViewModel;
        // The model keeps the order of the results with the best movie moved last. This differs
        // from the order of reveal, which starts with Atmosphere.
        Assert.Equal(
            [OscarsCategory.Acting, OscarsCategory.Decor, OscarsCategory.Action, OscarsCategory.Music, OscarsCategory.VFX, OscarsCategory.Atmosphere, OscarsCategory.BestMovie],
            model.Cards.CurrentValue!.Select(c => c.Category));
        Assert.Equal(7, model.Cards.CurrentValue!.Count);

        // Running total of the calls from here: 0.2, 0.3, 1.9, 2.1, 6.1 and 7.1 seconds. The first
        // card therefore comes between 0.2 and 0.3, the second between 1.9 and 2.1, and all six
        // are up by 6.1, with the button following by 7.1.
        Assert.Empty(After(0.2f));
        Assert.Equal([OscarsCategory.Atmosphere], After(0.1f));
        Assert.Equal([OscarsCategory.Atmosphere], After(1.6f));
        Assert.Equal([OscarsCategory.Atmosphere, OscarsCategory.Music], After(0.2f));
        Assert.Equal(
            [OscarsCategory.Atmosphere, OscarsCategory.Music, OscarsCategory.VFX, OscarsCategory.Acting, OscarsCategory.Decor, OscarsCategory.Action],
            After(4f));
        // One sound for each of the six stage cards; the best movie has not been revealed yet.
        Assert.Equal(6, Heard(ReviewClip));
        Assert.False(ButtonShown);
        After(1f);
        Assert.True(ButtonShown);
        Assert.False(View.BestMovieCard!.SceneObject.ActiveSelf);

        // The player's wins wear the winner's look with the movie's own name; a rival's shows its film from the table.
        var acting = View.CategoryCards.Single(c => c.Category == OscarsCategory.Acting);
        Assert.Equal(_movie.Name, acting.MovieNameLse!.Label!.Text);
        Assert.True(acting.LookHandler!.IsShownEnabled);
        Assert.True(acting.ActorNameLse!.SceneObject.ActiveSelf);
        // The name can be filled because the award carries the id of an actor the company really
        // has.
        Assert.False(string.IsNullOrWhiteSpace(acting.ActorNameLse.Label!.Text));
        var decor = View.CategoryCards.Single(c => c.Category == OscarsCategory.Decor);
        Assert.False(decor.LookHandler!.IsShownEnabled);
        // The result holds just a competitor id, so the title has to be looked up from it.
        Assert.Equal("The Lantern on Pell Street", decor.MovieNameLse!.Label!.Text);
        Assert.False(decor.ActorNameLse!.SceneObject.ActiveSelf);

        // The same button serves both parts. This press hides it and the stage cards and plays the
        // drum roll once; it must not run the close action.
        _game.Host.Input.Click(View.ApplyButton!.SceneObject);
        Assert.False(ButtonShown);
        Assert.Equal(1, Heard(DrumClip));
        // Counting from the press, the best movie is still hidden at 0.6 seconds, shown at 3.1,
        // and the button is back by 4.1.
        Assert.Empty(After(0.6f));
        Assert.False(View.BestMovieCard.SceneObject.ActiveSelf);
        After(2.5f);
        Assert.True(View.BestMovieCard.SceneObject.ActiveSelf);
        Assert.False(ButtonShown);
        After(1f);
        Assert.True(ButtonShown);
        Assert.Equal(0, _closeActions);

        _game.Host.Input.Click(View.ApplyButton.SceneObject);
        _game.Host.RunFrames(30);
        // The thirty frames give the closing time to finish; the count must be exactly one, not
        // just above zero.
        Assert.Equal(1, _closeActions);
        Assert.DoesNotContain(ScreenIds.Oscars, _game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
    }

    [Fact]
    public void The_close_button_leaves_without_the_close_action_and_no_results_show_nothing_at_all()
    {
        Open([]);
        // With no results neither cards nor the button turn up even after eight seconds, longer
        // than the full stage part takes, so the close button is the way out.
        Assert.Empty(After(8f));
        Assert.False(ButtonShown);
        _game.Host.Input.Click(Root, "Oscars/Window/Close");
        _game.Host.RunFrames(30);
        Assert.DoesNotContain(ScreenIds.Oscars, _game.Host.Screens.OpenScreens.Select(s => s.Def.Id));

        Open(Results(null));
        // Eight seconds pass the end of the stage part at about seven, so the screen is left while
        // the button is offered but not pressed.
        After(8f);
        Assert.True(ButtonShown);
        _game.Host.Input.Click(Root, "Oscars/Window/Close");
        _game.Host.RunFrames(30);
        Assert.Equal(0, _closeActions);
        Assert.DoesNotContain(ScreenIds.Oscars, _game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
    }
}
