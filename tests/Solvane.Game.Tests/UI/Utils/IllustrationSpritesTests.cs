/*
 * Checks that every theme, genre, scenario card, marketing program and distribution channel names
 * a picture the shipped sheet holds, and that a missing or broken sheet costs a warning and null
 * pictures, not an exception. The catalogue test starts a real game host and compares its settings
 * with the sheet loaded from the game's assets. The two failure tests use a temporary directory
 * instead, which Dispose removes after each test.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Genres;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Utils;

/// <summary>The catalogues' pictures: every shipped entry has one in the painted sheet, and a missing sheet costs only the pictures.</summary>
public sealed class IllustrationSpritesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each one its own directory. Only
    /// the path is built here; a test that needs the directory creates it.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The catalogue test never creates the directory, and Directory.Delete throws on a path
        // that does not exist.
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void Every_entry_of_every_shipped_catalogue_has_a_picture_that_the_sheet_holds()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var atlas = SpriteAtlas.Load(new HeadlessTextureStore(TestGameHost.GameAssetsDirectory), TestGameHost.GameAssetsDirectory, IllustrationSprites.SheetPath);
        var pictures = new IllustrationSprites(atlas);
        var themes = host.Resolve<MovieThemesConfig>();
        var genres = host.Resolve<MovieGenresConfig>();
        var cards = host.Resolve<MovieScenarioCardsConfig>();
        var marketing = host.Resolve<MovieMarketingConfig>();
        var channels = host.Resolve<MovieDistributionTypesConfig>();

        // Each pair holds a label for the failure message and the picture name from the settings.
        // Genres are listed from the enumeration, the rest from their configured lists.
        var entries = themes.Themes!.Select(id => ($"theme {id}", themes.GetIllustration(id)))
            .Concat(Enum.GetValues<MovieGenre>().Select(g => ($"genre {g}", genres.GetIllustration(g))))
            .Concat(cards.ScenarioCards!.Select(id => ($"scenario card {id}", cards.GetIllustration(id))))
            .Concat(marketing.MarketingPrograms!.Select(p => ($"marketing program {p.id}", marketing.GetIllustration(p.id))))
            .Concat(channels.Types!.Keys.Select(t => ($"channel {t}", channels.GetIllustration(t))))
            .ToList();
        Assert.All(entries, e => Assert.True(e.Item2 is not null, $"The {e.Item1} has no picture in its settings."));
        // Reached only when each entry names a picture, so a failure here points at the sheet and
        // not at the settings.
        Assert.All(entries, e => Assert.True(pictures.Find(e.Item2) is not null, $"The picture '{e.Item2}' of the {e.Item1} is not in the sheet."));
        // A table entry for something the catalogue does not hold is a typo or a leftover.
        Assert.Equal(themes.Themes!.Order(), themes.Illustrations!.Keys.Order());
        // Sorting both sides makes the order in the settings irrelevant, while an extra or missing
        // id on either side still fails.
        Assert.Equal(cards.ScenarioCards!.Order(), cards.Illustrations!.Keys.Order());
        Assert.Equal(marketing.MarketingPrograms!.Select(p => p.id!).Order(), marketing.Illustrations!.Keys.Order());
        Assert.Equal(channels.Types!.Keys.Order(), channels.Illustrations!.Keys.Order());
    }

    [Fact]
    public void A_missing_sheet_is_read_only_when_a_picture_is_first_asked_for_then_warned_about_once_and_gives_none()
    {
        Directory.CreateDirectory(_assets);
        var log = new MemoryLog();
        var pictures = IllustrationSprites.Load(new HeadlessTextureStore(_assets), _assets, log);
        // The directory holds no sheet, so a log still empty after Load shows that reading was put
        // off until the first Find.
        Assert.Empty(log.Entries);

        Assert.Null(pictures.Find("theme_pirates"));
        Assert.Null(pictures.Find("theme_heist"));
        Assert.Null(pictures.Find(null));

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(IllustrationSprites.SheetPath, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_sheet_is_warned_about_and_gives_no_pictures()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "sprites"));
        // The file exists but cannot be parsed, which takes the failure past the missing-file
        // case. SheetPath has to lie directly in the "sprites" directory made above, or this write
        // throws.
        File.WriteAllText(Path.Combine(_assets, IllustrationSprites.SheetPath), "{ not json");
        var log = new MemoryLog();

        Assert.Null(IllustrationSprites.Load(new HeadlessTextureStore(_assets), _assets, log).Find("theme_pirates"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(IllustrationSprites.SheetPath, StringComparison.Ordinal));
    }
}
