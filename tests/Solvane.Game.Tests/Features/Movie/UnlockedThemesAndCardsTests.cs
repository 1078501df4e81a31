/*
 * Checks which themes and scenario cards a new company starts with, and how locked themes are
 * unlocked later. The creators cut a catalogue down by drawing ids to remove, while the themes
 * service draws ids to add, and both take their numbers from one scripted random source. A test
 * therefore has to queue its numbers before the call that draws them, in drawing order.
 */
using R3;
using Solvane.Core.Storage;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Game.Tests.Core.Storage;

namespace Solvane.Game.Tests.Features.Movie;

public sealed class UnlockedThemesAndCardsTests : IDisposable
{
    private static readonly string[] Catalogue = ["a", "b", "c", "d", "e", "f", "g", "h"];

    private readonly StorageTestFixture _storage = new();
    private readonly ScriptedRandomSource _random = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void A_new_company_keeps_five_themes_drawn_out_of_the_catalogue_in_catalogue_order()
    {
        var creator = ThemesCreator(Catalogue);
        // Eight themes less the five kept leaves three removals. Each number is an index into the
        // shrunken list: after h and a are gone, index 2 of b, c, d, e, f, g is d.
        _random.Enqueue(7, 0, 2);

        var model = creator.Create();

        // h, then a, then d are taken out of what is left.
        Assert.Equal(["b", "c", "e", "f", "g"], model.Value);
        Assert.Equal([(0, 8), (0, 7), (0, 6)], _random.Asked);
        // A catalogue of fewer than five is kept whole, and no number is queued for it.
        Assert.Equal(["a", "b", "c"], ThemesCreator(["a", "b", "c"]).Create().Value);
    }

    [Fact]
    public void A_new_company_keeps_ten_cards_and_all_of_a_smaller_catalogue()
    {
        var cards = Enumerable.Range(0, 12).Select(i => $"card{i}").ToList();
        // Twelve cards less the ten kept leaves two removals, at index 11 and then at index 3.
        _random.Enqueue(11, 3);

        var model = CardsCreator(cards).Create();

        Assert.Equal(cards.Where(c => c is not "card11" and not "card3"), model.Value);
        Assert.Equal(Catalogue, CardsCreator([.. Catalogue]).Create().Value);
    }

    [Fact]
    public void Random_unlocks_pick_among_the_locked_ids_in_catalogue_order_and_stop_when_none_is_left()
    {
        var service = ThemesService(["a", "b", "c", "c"], unlocked: ["b", "elsewhere"]);
        var announced = 0;
        using var subscription = service.CurrentThemes.Subscribe(_ => announced++);

        // The locked entries are a, c and c: a repeated id counts twice, and the unlocked id from
        // outside the catalogue takes nothing off the count.
        Assert.Equal(3, service.CountLockedThemes());
        // Index 1 of a, c, c is the first c. Unlocking it settles both entries, which is why the
        // count falls from 3 to 1.
        _random.Enqueue(1);
        Assert.True(service.TryUnlockRandom(out var first));
        Assert.Equal("c", first);
        Assert.Equal(1, service.CountLockedThemes());
        Assert.True(service.TryUnlockRandom());
        Assert.False(service.HasLockedThemes());
        Assert.False(service.TryUnlockRandom(out var none));
        Assert.Null(none);
        Assert.False(service.TryUnlock("b"));
        Assert.True(service.TryUnlock("not_in_the_catalogue"));
        // The id a is unlocked by now, so this shows that ids are compared with case.
        Assert.False(service.IsUnlocked("A"));
        Assert.Equal(["b", "elsewhere", "c", "a", "not_in_the_catalogue"], service.CurrentThemes.CurrentValue!.Value);
        // The value replayed on subscribing, then c, a and the id outside the catalogue. The
        // refused calls announce nothing.
        Assert.Equal(1 + 3, announced);
    }

    [Fact]
    public void Illustrations_are_found_by_id_and_an_empty_or_unknown_id_has_none()
    {
        var config = new MovieThemesConfig { Themes = ["a"], Illustrations = new() { ["a"] = "themes/a" } };

        Assert.Equal("themes/a", config.GetIllustration("a"));
        Assert.Null(config.GetIllustration(""));
        Assert.Null(config.GetIllustration("b"));
        Assert.Null(new MovieScenarioCardsConfig { Illustrations = null }.GetIllustration("a"));
    }

    private MovieUnlockedThemesCreator ThemesCreator(string[] themes) => new(
        new CompanyParticipantInitialConfig<MovieUnlockedThemesModel>(new MovieUnlockedThemesModel { Value = ["stale"] }),
        new MovieThemesConfig { Themes = [.. themes] },
        _random);

    private MovieUnlockedScenarioCardsCreator CardsCreator(List<string> cards) => new(
        new CompanyParticipantInitialConfig<MovieUnlockedScenarioCardsModel>(new MovieUnlockedScenarioCardsModel()),
        new MovieScenarioCardsConfig { ScenarioCards = cards },
        _random);

    private MovieUnlockedThemesService ThemesService(string[] themes, List<string> unlocked)
    {
        var store = new MovieUnlockedThemesStorageHandler("movieUnlockedThemes.dat", _storage.Environment);
        store.Initialize();
        var slot = Guid.NewGuid();
        // The unlocked ids are written to a slot first, because the service takes its model from
        // storage in Load.
        store.Save(slot, new MovieUnlockedThemesModel { Value = unlocked });
        var config = new MovieThemesConfig { Themes = [.. themes] };
        var service = new MovieUnlockedThemesService(store, ThemesCreator(themes), config, _random);
        service.Load(slot);
        return service;
    }
}
