/*
 * Checks how stars from the settings enter the game and move through rise, peak and decline, and
 * when they may leave. Each test needs its own stars and start date, so each builds its game
 * through the Game helper and disposes of it itself. Founding the company puts the stars in the
 * pool and either applies the stages already past or schedules those ahead as timeline events. The
 * event ids join a stage prefix and the star's id, which TryGetActorId takes apart again.
 */
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Actors;

public sealed class NamedActorsTurnoverTests
{
    [Fact]
    public void A_company_founded_after_a_stars_decline_gets_it_declined_at_once_with_its_three_notices_in_order()
    {
        using var game = Game((1955, 3, 1), ActorsTestSettings.Star("star_a", 1950, 1951, 1952));
        // Recording must start before the founding here, because the overdue stages open their
        // notices during it.
        var opened = game.Game.Record<OpenScreenSignal>();

        game.Found();

        var star = Assert.IsType<NamedActorModel>(Assert.Single(game.Pool.Actors, a => a is NamedActorModel));
        Assert.Equal(("star_a", "star_a", NamedActorStatus.Decline), (star.NamedActorId, star.NameId, star.Status));
        Assert.Contains(star.Id!.Value, game.Pool.ActiveActors);
        // Starting at level 1, a level at the peak and another at the decline.
        Assert.Equal(3, star.Level);
        // The decline counts from the founding date and not from 1952 in the settings, so the
        // waiting time before the star may leave starts now.
        Assert.Equal(new(1955, 3, 1), star.DeclineDate);
        // The two levels gained leave the genre skills at the 50 given in the settings.
        Assert.Equal([(50, "Action"), (50, "Drama")], star.MovieGenreSkills!.Select(s => (s.Skill, s.Genre.ToString())));
        Assert.Equal(["named_actors_rise_header", "named_actors_peak_header", "named_actors_decline_header"],
            opened.Where(s => s.ScreenId == Screens.Toast).Select(s => ((ToastParams)s.ScreenParams!).ComponentParams.OfType<ToastHeaderParams>().Single().Header.TableEntryReference.Key));
        var rules = game.Game.Resolve<NamedActorsTurnoverService>();
        Assert.False(rules.CanFire(star));
        // 47 weeks after the decline it still may not leave; 48 weeks after, it may.
        star.DeclineDate = new(1954, 3, 2);
        // Asks by id, where the other checks pass the model, so both overloads are covered.
        Assert.False(rules.CanFire(star.Id.Value));
        star.DeclineDate = new(1954, 3, 1);
        Assert.True(rules.CanFire(star));
        // An ordinary actor may leave without any such wait, even on the founding date.
        Assert.True(rules.CanFire(game.Active.First(a => a is not NamedActorModel)));
    }

    [Fact]
    public void A_star_whose_rise_lies_ahead_waits_in_the_pool_until_its_rise_and_joins_once()
    {
        using var game = Game((1950, 0, 0), ActorsTestSettings.Star("star_b", 1951, 1960, 1970));
        game.Found();
        var star = (NamedActorModel)game.Pool.Actors.Single(a => a is NamedActorModel);
        Assert.DoesNotContain(star.Id!.Value, game.Pool.ActiveActors);
        // The hire date is already the coming rise, although the star is not on the roster yet;
        // the rise event below lies in the same week.
        Assert.Equal(1951, star.HireDate!.Year);

        var timeline = game.Game.Resolve<Solvane.Features.Timeline.TimelineService>();
        Assert.Equal(star.HireDate.TotalWeek, Assert.Single(timeline.GetEvents("named_actors_rise_star_b")!).WeeksTotal);
        Assert.Single(timeline.GetEvents("named_actors_peak_star_b")!);
        Assert.Single(timeline.GetEvents("named_actors_decline_star_b")!);

        // Fired by hand, so the star rises while the calendar still stands at 1950.
        game.Game.Bus.Fire(new Solvane.Features.Timeline.TimelineEventSignal("named_actors_rise_star_b"));
        var services = game.Game.Resolve<Solvane.Core.GameServicesHandler>();
        // Switching the services off and on, as a load does, makes them start up again; that must
        // not add the star a second time.
        services.SetEnabled(false);
        services.SetEnabled(true);

        Assert.Contains(star.Id.Value, game.Pool.ActiveActors);
        Assert.Equal(NamedActorStatus.Rise, star.Status);
        Assert.Single(game.Pool.Actors, a => a is NamedActorModel);
    }

    [Fact]
    public void A_star_keeps_its_own_look_when_the_skin_exists_and_is_drawn_one_otherwise()
    {
        using var game = Game((1950, 0, 0),
            ActorsTestSettings.Star("star_own", 1960, 1961, 1962, skin: "woman_b", gender: "Female", wear: "woman_dress"),
            ActorsTestSettings.Star("star_gone", 1960, 1961, 1962, skin: "nobody", gender: "Female"));

        game.Found();

        // Both stars rise in 1960, ten years after the founding, yet they are in the pool with
        // their looks settled from the start.
        var stars = game.Pool.Actors.OfType<NamedActorModel>().ToDictionary(s => s.NamedActorId!);
        Assert.Equal((EmployeeGender.Female, "woman_b", "woman_dress"), (stars["star_own"].Gender, stars["star_own"].SkinConfig!.SkinId, stars["star_own"].SkinConfig!.WearId));
        // The skin "nobody" does not exist, so one of the four known skins takes its place, and
        // the log names the star once.
        Assert.Contains(stars["star_gone"].SkinConfig!.SkinId, new[] { "man_a", "man_b", "woman_a", "woman_b" });
        Assert.Single(game.Game.Host.Log.Entries, e => e.Message.Contains("'star_gone'"));
    }

    /// <summary>
    /// With the prefix removed, "named_actors_rise_star_a" leaves "star_a", underscore included. An
    /// id with nothing after the prefix, with another stage's prefix or of spaces alone is refused.
    /// </summary>
    [Theory]
    [InlineData("named_actors_rise_star_a", "named_actors_rise_", true, "star_a")]
    [InlineData("named_actors_rise_", "named_actors_rise_", false, "")]
    [InlineData("named_actors_peak_star_a", "named_actors_rise_", false, "")]
    [InlineData("  ", "named_actors_rise_", false, "")]
    public void An_event_id_names_its_star_after_the_prefix(string eventId, string prefix, bool found, string actorId)
    {
        // Tuple elements are evaluated from left to right, so id is set by the call before the
        // second element reads it.
        Assert.Equal((found, actorId), (NamedActorsTurnoverService.TryGetActorId(eventId, prefix, out var id), id));
    }

    /// <summary>
    /// Starts from the default actor settings, where actors begin at level 1; the star levels
    /// expected above build on that.
    /// </summary>
    private static ActorsTestGame Game((int, int, int) start, params string[] stars) =>
        new(ActorsTestSettings.Actors(stars: stars), start);
}
