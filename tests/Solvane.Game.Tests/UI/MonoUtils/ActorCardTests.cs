/*
 * Fills a card made by ActorCardBuilder and reads back its labels, sliders, active objects and
 * portrait textures. The constructor gives the builder two callbacks: one makes a numbered texture
 * and notes it in _made, the other notes a released one in _freed, so a test can match portraits
 * made against portraits released. These lists and the card belong to a single test, because xUnit
 * creates the class anew for each.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Game.Tests.Localization;
using Solvane.UI.MonoUtils.ActorCard;

namespace Solvane.Game.Tests.UI.MonoUtils;

/// <summary>The actor card as the game builds it, filled headlessly.</summary>
public sealed class ActorCardTests : IDisposable
{
    private readonly WidgetHarness _ui = new();
    private readonly MemoryLog _log = new();
    private readonly List<TextureHandle> _made = [];
    private readonly List<TextureHandle> _freed = [];
    private readonly ActorCard _card;

    public ActorCardTests()
    {
        var localization = TestStringTables.In("en", _log);
        _ui.Ui.Localization = localization;
        _card = ActorCardBuilder.Build(_ui.Root, "Card", localization, _ =>
        {
            // Ids count up from 1, so each portrait is distinct and a comparison of the two lists
            // also checks their order.
            var portrait = new TextureHandle(_made.Count + 1, 256, 256);
            _made.Add(portrait);
            return portrait;
        }, _freed.Add);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void An_empty_slot_shows_question_marks_and_the_placeholder_picture()
    {
        // The film count, hype and salary are deliberately not zero: with no actor the card must
        // ignore them and show question marks.
        _card.FillData(null, null, 4, 10, 5000);

        Assert.Equal(("???", "?", "?"), (_card.Name.CurrentText, _card.LevelValue.Text, _card.HypeValue.Text));
        Assert.Equal((false, true), (_card.ActiveGo.ActiveSelf, _card.DisabledGo.ActiveSelf));
        Assert.Equal((true, false), (_card.UnknownAvatarImage.SceneObject.ActiveSelf, _card.AvatarRawImage.SceneObject.ActiveSelf));
        Assert.Equal((false, false), (_card.SharedFilmsObj.ActiveSelf, _card.PeakStatus.ActiveSelf));
        Assert.Empty(_made);
    }

    [Fact]
    public void An_actor_shows_its_name_level_the_given_hype_and_salary_and_its_skills_a_fifth_out_at_the_least()
    {
        // The model's own hype of 2 differs from the 17 passed to FillData, so the label reveals
        // which of the two the card uses.
        var actor = new ActorModel { NameId = "first_man_03|last_12", LevelModel = new() { Level = 4 }, Hype = 2 };
        actor.SetGenreSkill(MovieGenre.Action, 100);
        actor.SetGenreSkill(MovieGenre.Drama, 50);
        actor.SetGenreSkill(MovieGenre.Horror, 140);
        actor.SetGenreSkill(MovieGenre.Comedy, -10);

        _card.FillData(actor, null, 0, 17, 250_000);

        Assert.Equal(("Gleb Zhuravlyov", "4", "17"), (_card.Name.CurrentText, _card.LevelValue.Text, _card.HypeValue.Text));
        // Skills are held to 0..100 and mapped onto 20..100. So 50 gives 20 + 50 × 0.8 = 60, 140
        // stops at 100, -10 stops at 20, and the genres never set, SciFi and Adventures, also show
        // 20.
        Assert.Equal(new Dictionary<MovieGenre, float>
        {
            [MovieGenre.Action] = 100, [MovieGenre.Horror] = 100, [MovieGenre.Comedy] = 20,
            [MovieGenre.SciFi] = 20, [MovieGenre.Drama] = 60, [MovieGenre.Adventures] = 20,
        }, _card.GenreSliders.ToDictionary(s => s.Key, s => s.Value.Value));
        // Salary is passed as a full amount and shown in thousands: 250,000 becomes "250".
        Assert.Equal("250", _card.SalaryValueLse.StringReference.Arguments["value"]);
        Assert.Equal((true, false, false), (_card.ActiveGo.ActiveSelf, _card.DisabledGo.ActiveSelf, _card.PeakStatus.ActiveSelf));
        Assert.False(_card.SharedFilmsObj.ActiveSelf);
        Assert.Equal(0, _card.SharedFilmsLse.StringReference.Arguments["value"]);
        Assert.Equal(6, _card.Draws.Count);
    }

    [Theory]
    [InlineData(NamedActorStatus.Peak, true)]
    [InlineData(NamedActorStatus.Rise, false)]
    [InlineData(NamedActorStatus.Decline, false)]
    public void Only_a_star_at_its_peak_wears_the_badge_and_shared_films_show_when_there_are_any(NamedActorStatus status, bool badge)
    {
        // The film count is 3 in every case, so the shared films line must show whatever the
        // status, while the badge depends on the status alone.
        _card.FillData(new NamedActorModel { NameId = "star_lorna_halvey", Status = status }, null, 3, 0, 0);

        Assert.Equal(badge, _card.PeakStatus.ActiveSelf);
        Assert.True(_card.SharedFilmsObj.ActiveSelf);
        Assert.Equal(("actor_card", "sharedMovies", 3), (_card.SharedFilmsLse.StringReference.TableReference,
            _card.SharedFilmsLse.StringReference.TableEntryReference.Key, _card.SharedFilmsLse.StringReference.Arguments["value"]));
        Assert.Equal("Lorna Halvey", _card.Name.CurrentText);
    }

    [Fact]
    public void The_card_frees_each_portrait_when_it_makes_the_next_turns_empty_or_is_destroyed()
    {
        var actor = new ActorModel { NameId = "critic_01" };

        _card.FillData(actor, null, 0, 0, 0);
        _card.FillData(actor, null, 0, 0, 0);
        _card.FillData(null, null, 0, 0, 0);
        _card.FillData(actor, null, 0, 0, 0);
        _card.SceneObject.DestroyImmediate();

        // The second fill frees texture 1, the empty fill frees 2, and the last fill makes 3,
        // which goes when the card is destroyed. Equal lists mean that each was freed once and in
        // the order made.
        Assert.Equal(_made, _freed);
        Assert.Equal(3, _made.Count);
    }
}
