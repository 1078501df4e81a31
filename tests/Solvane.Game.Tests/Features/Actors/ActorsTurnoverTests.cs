/*
 * Checks the yearly change of ordinary actors: how many leave, who they are, how many arrive and
 * which notices tell the player. The constructor founds a company in 1960 and then starts
 * recording opened screens, and xUnit repeats that for each test. A test arranges the roster,
 * calls Turnover to fire the timeline signal, and reads the outcome from the pool and from
 * _opened. Notices form a chain: the first is opened, and pressing its button puts the next one in
 * its place, so a later notice is recorded after the earlier button's action has run.
 */
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Actors;

public sealed class ActorsTurnoverTests : IDisposable
{
    private readonly ActorsTestGame _game = new(start: (1960, 5, 2));
    private readonly List<OpenScreenSignal> _opened;

    public ActorsTurnoverTests()
    {
        _game.Found();
        // Recording starts after the founding, so screens opened while the company was created and
        // loaded do not count in the tests.
        _opened = _game.Game.Record<OpenScreenSignal>();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void With_eight_under_contract_the_one_hired_longest_ago_leaves_and_one_arrives_in_two_chained_notices()
    {
        var oldest = _game.Active[3];
        // One year before the founding, which makes the actor in fourth place the earliest hired;
        // the choice must follow the date and not the place in the list.
        oldest.HireDate = new(1959, 0, 0);

        Turnover();

        Assert.DoesNotContain(oldest.Id!.Value, _game.Pool.ActiveActors);
        // Leaving takes the actor off the active roster, while the model stays in the pool.
        Assert.Contains(oldest, _game.Pool.Actors);
        Assert.Equal(8, _game.Pool.ActiveActors.Count);
        var leaving = Assert.Single(_opened);
        Assert.Equal((OpenScreenSignal.OpenType.Open, "actors_turnover_leave_header", "actors_turnover_leave_body"), Texts(leaving));
        // The second notice does not exist until this action runs, so _opened[1] may be read only
        // afterwards.
        Button(leaving).ApplyAction!();
        Assert.Equal((OpenScreenSignal.OpenType.Replace, "actors_turnover_hire_header", "actors_turnover_hire_body"), Texts(_opened[1]));
        // No action on the button marks the end of the chain.
        Assert.Null(Button(_opened[1]).ApplyAction);
    }

    [Fact]
    public void With_seven_nobody_leaves_and_one_is_hired_shown_by_one_notice_on_top()
    {
        // Leaves seven active. Nobody is then due to leave, and 0 - 7 + 8 = 1 is hired.
        _game.Actors.FireActor(_game.Active[0].Id!.Value);

        Turnover();

        Assert.Equal(8, _game.Pool.ActiveActors.Count);
        Assert.Equal((OpenScreenSignal.OpenType.Open, "actors_turnover_hire_header", "actors_turnover_hire_body"), Texts(Assert.Single(_opened)));
    }

    [Fact]
    public void With_ten_including_two_stars_who_may_not_leave_the_two_earliest_ordinary_actors_leave_and_nobody_comes()
    {
        // Dated 1900, the stars are the earliest hired of all, so choosing by date alone would
        // pick them first.
        var stars = Enumerable.Range(0, 2).Select(_ => new NamedActorModel { Id = new SerializedGuid(Guid.NewGuid()), HireDate = new(1900, 0, 0) }).ToList();
        foreach (var star in stars)
        {
            _game.Actors.TryAddActor(star);
            _game.Actors.HireActor(star.Id!.Value);
        }

        // The stars were hired last and stand at the end of the roster, so the first eight are the
        // ordinary actors.
        var ordinary = _game.Active.Take(8).ToList();
        // The earliest date among the ordinary actors. The second to leave is expected to be
        // ordinary[0], the first in the list of those whose date was left alone.
        ordinary[5].HireDate = new(1955, 0, 0);

        Turnover();

        // Ten less two is eight, and 2 - 10 + 8 = 0 hires, so both notices are about leaving.
        Assert.Equal(8, _game.Pool.ActiveActors.Count);
        Assert.DoesNotContain(ordinary[5].Id!.Value, _game.Pool.ActiveActors);
        Assert.DoesNotContain(ordinary[0].Id!.Value, _game.Pool.ActiveActors);
        Assert.All(stars, s => Assert.Contains(s.Id!.Value, _game.Pool.ActiveActors));
        Assert.Equal(OpenScreenSignal.OpenType.Open, Assert.Single(_opened).Type);
        Button(_opened[0]).ApplyAction!();
        Assert.Equal((OpenScreenSignal.OpenType.Replace, "actors_turnover_leave_header", "actors_turnover_leave_body"), Texts(_opened[1]));
        Assert.Null(Button(_opened[1]).ApplyAction);
    }

    [Fact]
    public void An_actor_in_the_cast_of_the_movie_in_production_leaves_with_the_other_text_and_the_movie_keeps_its_cast()
    {
        // With no hire date changed, the first in the roster is the one who leaves, so this actor
        // is put in the cast.
        var leaving = _game.Active[0];
        var movie = new MovieModel { Actors = [leaving.Id!] };
        _game.MovieInProduction.Value = new MovieCreationModel { Movie = movie };

        Turnover();

        Assert.Equal("actors_turnover_leave_last_movie_body", Texts(_opened[0]).Body);
        // The turnover changes the roster and leaves the movie's own list of actor ids as it was.
        Assert.Equal(leaving.Id, Assert.Single(movie.Actors));
    }

    [Fact]
    public void One_turnover_lies_ahead_in_the_next_year_and_each_turnover_schedules_the_next()
    {
        var timeline = _game.Game.Resolve<TimelineService>();
        var pending = Assert.Single(timeline.GetEvents(ActorsTurnoverService.EventId)!);
        // A year has 48 weeks, so dividing the total weeks by 48 gives the year: the one after the
        // founding in 1960.
        Assert.Equal(1961, pending.WeeksTotal / 48);

        Turnover();

        // Turnover fires the signal without the calendar reaching the entry, so the 1961 entry is
        // still at index 0 and the new one follows it.
        var next = timeline.GetEvents(ActorsTurnoverService.EventId)![1];
        // From next week up to the last week of 1962, which is week 47 counted from zero.
        Assert.InRange(next.WeeksTotal, _game.Game.Calendar.CurrentDate.CurrentValue!.TotalWeek + 1, 1962 * 48 + 47);
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(11, 3)]
    public void The_counts_bring_the_roster_back_to_eight(int active, int fired)
    {
        Assert.Equal(fired, ActorsTurnoverService.GetActorsToFireCount(active));
        // Seven lose none and gain one, eight lose one and gain one, eleven lose three and gain
        // none: eight each time.
        Assert.Equal(Math.Max(0, fired - active + 8), ActorsTurnoverService.GetActorsToHireCount(active, fired));
        // When none of ten can leave, 0 - 10 + 8 = -2 is held at zero.
        Assert.Equal(0, ActorsTurnoverService.GetActorsToHireCount(10, 0));
    }

    /// <summary>
    /// Fires what the timeline would fire on the due date, but the calendar stays where it is. The
    /// handlers run within this call, so a test can assert right after it.
    /// </summary>
    private void Turnover() => _game.Game.Bus.Fire(new TimelineEventSignal(ActorsTurnoverService.EventId));

    private static ToastContinueButtonParams Button(OpenScreenSignal signal) =>
        ((ToastParams)signal.ScreenParams!).ComponentParams.OfType<ToastContinueButtonParams>().Single();

    /// <summary>
    /// Returns the string table keys, not the shown text, so the tests do not depend on wording. It
    /// also asserts that the notice consists of exactly a continue button, a header and a body, in
    /// that order.
    /// </summary>
    private static (OpenScreenSignal.OpenType Type, string? Header, string? Body) Texts(OpenScreenSignal signal)
    {
        var parts = ((ToastParams)signal.ScreenParams!).ComponentParams;
        Assert.Equal([typeof(ToastContinueButtonParams), typeof(ToastHeaderParams), typeof(ToastBodyParams)], parts.Select(p => p.GetType()));
        return (signal.Type, parts.OfType<ToastHeaderParams>().Single().Header.TableEntryReference.Key,
            parts.OfType<ToastBodyParams>().Single().Body.TableEntryReference.Key);
    }
}
