/*
 * Fills the movie card and the employee card with records and checks the labels, star fills,
 * active objects and textures they leave behind. MovieCardParts holds the pieces a movie card
 * writes to, and Build wires them in, so that a test can read each piece after UpdateDto. The
 * RecordingTextComponent pieces are checked through the arguments on their string reference, not
 * through rendered text. The employee card is attached to an object in a WidgetHarness tree
 * instead, because destroying that object is part of its test.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Game.Tests.Localization;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.EmployeeCard;
using Solvane.UI.MonoUtils.MovieCard;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class CardsTests
{
    private readonly MemoryLog _log = new();

    private sealed class MovieCardParts
    {
        public readonly RecordingTextComponent Name = new(), ThemeGenre = new(), Cost = new(), Revenue = new(), Income = new(), Losses = new(), Viewers = new(), Fans = new();
        public readonly TextLabel Rating = new(), Hype = new();
        public readonly List<Image> Stars = Enumerable.Range(0, 5).Select(_ => new Image()).ToList();
        public readonly SceneObject Row1 = new("Row1"), Row2 = new("Row2"), IncomeGo = new("Income"), LossesGo = new("Losses"), Stage = new("Stage"), Best = new("Best");

        /// <summary>
        /// The illustration may be left out, and UpdateDto must then cope with a null image. The
        /// actor template adds one child to whichever row it is given, so a row's child count tells
        /// how many actors landed there.
        /// </summary>
        public MovieCard Build(LocalizationSystem localization, RawImage? illustration = null) => new(localization)
        {
            IllustrationImage = illustration,
            NameLse = Name,
            ThemeGenreLse = ThemeGenre,
            MovieRatingText = Rating,
            StarsRating = new MovieStarsRating(Stars),
            ActorCardTemplate = parent => parent.CreateChild("Actor").AddComponent(new MovieCardActor(new RecordingTextComponent())),
            ActorCardContainer1 = Row1,
            ActorCardContainer2 = Row2,
            CostValueLse = Cost,
            RevenueValueLse = Revenue,
            IncomeValueLse = Income,
            LossesValueLse = Losses,
            ViewersValueLse = Viewers,
            FansValueLse = Fans,
            HypeValueLse = Hype,
            OscarsStage = Stage,
            OscarsBest = Best,
            IncomeGo = IncomeGo,
            LossesGo = LossesGo,
        };
    }

    [Fact]
    public void A_loss_shows_the_losses_line_in_thousands_and_the_figures_and_badges_follow_the_record()
    {
        var parts = new MovieCardParts();
        var card = parts.Build(TestStringTables.In("en", _log));

        card.UpdateDto(new MovieCardDto
        {
            name = "Night Train", year = 1961, movieRating = 7.5f, cost = 12_345, revenue = 9_000, income = -3000,
            viewers = 250_000, fans = 999, hype = 42, hasOscarsStage = true, hasOscarsBest = true,
        });

        // A negative income picks the losses object and hides the income one. The losses figure
        // drops the sign, so -3000 reads "3".
        Assert.Equal((false, true), (parts.IncomeGo.ActiveSelf, parts.LossesGo.ActiveSelf));
        Assert.Equal("3", parts.Losses.StringReference.Arguments["value"]);
        // Amounts are cut down to one decimal of a thousand, not rounded to the nearest: 12,345
        // gives 12.3 and 999 fans give 0.9, not 1.
        Assert.Equal("12.3", parts.Cost.StringReference.Arguments["value"]);
        Assert.Equal("250", parts.Viewers.StringReference.Arguments["value"]);
        Assert.Equal("0.9", parts.Fans.StringReference.Arguments["value"]);
        Assert.Equal(("7.5", "42"), (parts.Rating.Text, parts.Hype.Text));
        // Each star stands for two points, so 7.5 fills the first three and half of the fourth, at
        // index 3.
        Assert.Equal(0.5f, parts.Stars[3].FillAmount);
        Assert.Equal(("Night Train", 1961), ((string?)parts.Name.StringReference.Arguments["name"], (int?)parts.Name.StringReference.Arguments["year"]));
        // The record sets both Oscar flags, yet only the best badge shows: it takes the place of
        // the stage badge.
        Assert.Equal((true, false), (parts.Best.ActiveSelf, parts.Stage.ActiveSelf));
    }

    [Fact]
    public void The_picture_shows_only_its_own_cell_of_the_sheet_and_a_movie_without_one_hides_it()
    {
        var picture = new RawImage();
        var card = new MovieCardParts().Build(TestStringTables.In("en", _log), picture);
        var sheet = new TextureHandle(7, 1600, 1440);

        card.UpdateDto(new MovieCardDto { illustration = new Sprite("theme_pirates", sheet, new UiRect(800, 160, 160, 160)) });
        Assert.True(picture.Enabled);
        Assert.Equal(sheet, picture.Texture);
        // The cell's pixels are divided by the sheet's size: x is 800 / 1600 = 0.5, width is 160 /
        // 1600 = 0.1, and y and height are both 160 / 1440.
        Assert.Equal(new UiRect(0.5f, 160f / 1440f, 0.1f, 160f / 1440f), picture.UvRect);

        // The second record has no illustration. Besides hiding the image, the card must put the
        // UV rectangle back to the whole texture, or the old cell would linger on it.
        card.UpdateDto(new MovieCardDto());
        Assert.False(picture.Enabled);
        Assert.Equal(new UiRect(0f, 0f, 1f, 1f), picture.UvRect);
    }

    [Fact]
    public void The_cast_goes_to_the_shorter_row_with_ties_to_the_first_and_a_refill_replaces_it()
    {
        // By letter count the names are 10, 4, 4, 4 and 3 long. The first meets a tie at 0 and
        // goes to row 1; the next three go to row 2, which stands at 4, 8 and then 12; the last
        // goes to row 1, at 10 the shorter. That leaves 2 and 3 children.
        var names = new[] { "Abcdefghij", "Abcd", "Efgh", "Ijkl", "Mno" };
        var localization = new LocalizationSystem(
            [new StringTable("cast", names.Select((n, i) => new StringTableEntry($"a{i}", null, new Dictionary<string, string> { ["en"] = n })))],
            [new Locale("en")], _log, new FixedDeviceLanguage());
        localization.SelectLocale(new Locale("en"));
        var parts = new MovieCardParts();
        var card = parts.Build(localization);
        var dto = new MovieCardDto { actors = names.Select((_, i) => (LocalizedString?)new LocalizedString("cast", $"a{i}")).ToList() };

        card.UpdateDto(dto);
        // The same record is applied again to show that the old actors are removed first. If they
        // stayed, the rows would hold 4 and 6 children.
        card.UpdateDto(dto);

        Assert.Equal(2, parts.Row1.Children.Count);
        Assert.Equal(3, parts.Row2.Children.Count);
    }

    [Fact]
    public void An_employee_card_names_a_custom_name_or_the_person_name_shows_the_stats_of_its_post_and_frees_every_portrait()
    {
        using var ui = new WidgetHarness();
        var made = new List<TextureHandle>();
        var freed = new List<TextureHandle>();
        var root = WidgetHarness.Box(ui.Root, "Card", 0, 0, 400, 600).SceneObject;
        var nameLabel = new TextLabel();
        var producerStats = new SceneObject("Producer");
        var staffStats = new SceneObject("Staff");
        // The first callback makes a numbered portrait and the second records its release, so made
        // and freed can be compared at each stage.
        var card = root.AddComponent(new EmployeeCard(
            _ =>
            {
                var handle = new TextureHandle(made.Count + 1, 64, 64);
                made.Add(handle);
                return handle;
            },
            freed.Add)
        {
            Name = root.AddComponent(new UITextUpdater(TestStringTables.In("en", _log), [nameLabel])),
            LevelValue = new TextLabel(),
            MasteryValue = new TextLabel(),
            SpeedValue = new TextLabel(),
            ResearchValue = new TextLabel(),
            EffectivityValue = new TextLabel(),
            ProducerStats = [producerStats],
            EmployeesStats = [staffStats],
            SalaryValueLse = new RecordingTextComponent(),
            AvatarRawImage = root.AddComponent(new RawImage()),
        });

        card.FillData(new EmployeeModel { CustomName = "Alex Morrow", Specialization = EmployeeSpecialization.Producer }, 1500, null, 35);
        Assert.Equal("Alex Morrow", nameLabel.Text);
        Assert.Equal((true, false, "35"), (producerStats.ActiveSelf, staffStats.ActiveSelf, card.EffectivityValue.Text));

        // This record has no custom name, so the name must come from NameId. The last argument is
        // omitted this time, and the effectivity label then reads "0" where it read "35".
        card.FillData(new EmployeeModel { CustomName = "", NameId = "first_man_1", Specialization = EmployeeSpecialization.Editor }, 1500, null);
        // The generated name itself is not pinned down; it just has to be present and differ from
        // the one left by the first fill.
        Assert.NotEqual("", nameLabel.Text);
        Assert.NotEqual("Alex Morrow", nameLabel.Text);
        Assert.Equal((false, true, "0"), (producerStats.ActiveSelf, staffStats.ActiveSelf, card.EffectivityValue.Text));
        // The second fill releases the first portrait, while the second stays in use until the
        // card's object is destroyed below.
        Assert.Equal([made[0]], freed);

        root.DestroyImmediate();
        Assert.Equal(made, freed);
    }
}
