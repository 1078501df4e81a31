/*
 * Drives the studio hub in a running company game: its calendar, side menu, office room, render
 * texture, feed, badges and pops. The nested Hub founds and loads a company, lets a test change
 * the state, and then brings the hub to the top. Tests act by clicking paths below the screens
 * root or by firing signals on the game's bus, run frames so that slides and fades can end, and
 * then read the views. Pausing is read from the game's calendar, which the hub is expected to stop
 * and start.
 */
using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Oscars;
using Solvane.Features.Research;
using Solvane.Features.Studio;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Utils;
using Solvane.UI.Screens.Studio;
using Solvane.UI.Screens.Studio.CurrentProject;
using Solvane.UI.Screens.Studio.EmployeesActions;
using Solvane.UI.Screens.Studio.Feed;
using Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;
using Solvane.UI.Screens.Studio.Sidebar;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.Studio;

/// <summary>The studio hub through the real screen stack, over a loaded company, with stand-ins for the screens still to come.</summary>
public sealed class StudioHubTests
{
    private const string Office = "Studio/Office";

    private sealed class Hub : IDisposable
    {
        /// <summary>
        /// The callback runs after the load but before the hub comes to the top, so state set there
        /// is already in place when the hub first shows. Changes made after construction test how
        /// an open hub reacts instead.
        /// </summary>
        public Hub(Action<CompanyTestGame>? beforeOpening = null)
        {
            Game = new CompanyTestGame();
            // Founded as the creation screen does, so the six posts are filled.
            var company = Game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Ann", EmployeeGender.Female, null);
            Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
            beforeOpening?.Invoke(Game);
            // Closing all tabs leaves the hub as the top screen; the frames after it let the hub
            // open and spawn its room.
            Screens.CloseAllTabs();
            Frames(3);
        }

        public CompanyTestGame Game { get; }

        public ScreenManager Screens => Game.Host.Screens;

        public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

        public StudioView View => Root.Find("Studio")!.GetComponent<StudioView>()!;

        public bool Paused => Game.Calendar.IsPaused.CurrentValue;

        public void Frames(int count) => Game.Host.RunFrames(count);

        public void Click(string path) => Game.Host.Input.Click(Root, path);

        /// <summary>Long enough for any fade or slide of the hub to end.</summary>
        public void Settle() => Frames(90);

        /// <summary>
        /// Read anew at each call, because the room is replaced when the studio level or the
        /// shooting stage changes. It needs a spawned room and fails without one.
        /// </summary>
        public string Room => View.SpawnedStudioUi!.Name;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The path goes through the current room, for instance
    /// "Studio/Office/Office1/Room/Posts/Editor" for a new company.
    /// </summary>
    private static string Post(Hub hub, EmployeeSpecialization post) => $"{Office}/{hub.Room}/Room/Posts/{post}";

    /// <summary>
    /// The sidebar can hold elements that are not showing, so those are filtered out. The keys keep
    /// the order of the menu, which the tests compare.
    /// </summary>
    private static List<string> ShownEntries(StudioSidebar sidebar) =>
        sidebar.CurrentElements.Where(e => e.ShowStatus).Select(e => e.Label.StringReference!.TableEntryReference.Key!).ToList();

    [Fact]
    public void The_calendar_runs_on_the_hub_and_stops_under_a_screen_over_it_and_while_the_side_menu_is_open()
    {
        using var hub = new Hub();
        Assert.Equal(ScreenIds.Studio, hub.Screens.TopScreen!.Def.Id);
        Assert.False(hub.Paused);

        hub.Click("Studio/Close");
        hub.Frames(10);
        // The hub stays in the stack below the menu; it is no longer on top, and that is what
        // stops the calendar.
        Assert.Equal([ScreenIds.Studio, ScreenIds.MainMenu], hub.Screens.OpenScreens.Select(s => s.Def.Id));
        Assert.True(hub.Paused);
        hub.Click("MainMenu/Panel/Continue");
        hub.Frames(10);
        Assert.False(hub.Paused);

        // The editor is idle and hiring's screen exists (a stand-in), so tapping his desk offers it.
        hub.Click(Post(hub, EmployeeSpecialization.Editor));
        hub.Settle();
        Assert.True(hub.View.Sidebar.ShowStatus);
        Assert.Equal(["employee_replace"], ShownEntries(hub.View.Sidebar));
        Assert.True(hub.Paused);

        // A second tap on the same desk closes the menu and the calendar goes on.
        hub.Click(Post(hub, EmployeeSpecialization.Editor));
        hub.Settle();
        Assert.False(hub.View.Sidebar.ShowStatus);
        Assert.Empty(ShownEntries(hub.View.Sidebar));
        Assert.False(hub.Paused);

        // The producer cannot be replaced and nothing else is offered yet: no menu, no pause.
        hub.Click(Post(hub, EmployeeSpecialization.Producer));
        hub.Settle();
        Assert.False(hub.View.Sidebar.ShowStatus);
        Assert.False(hub.Paused);
    }

    [Fact]
    public void Taking_an_action_from_the_menu_opens_its_screen_closes_the_menu_and_the_hub_runs_again_once_back_on_top()
    {
        using var hub = new Hub();
        hub.Click(Post(hub, EmployeeSpecialization.Cinematographer));
        hub.Settle();
        // Single also checks that replacing is the one action on offer for a new company.
        var entry = hub.View.Sidebar.CurrentElements.Single();
        entry.Button.Press();
        hub.Frames(10);

        Assert.Equal(ScreenIds.EmployeeHiring, hub.Screens.TopScreen!.Def.Id);
        Assert.False(hub.View.Sidebar.ShowStatus);
        // The menu is closed by now, so the pause comes from the hiring screen lying over the hub.
        Assert.True(hub.Paused);
        hub.Screens.CloseAllTabs();
        hub.Frames(5);
        Assert.False(hub.Paused);
    }

    [Fact]
    public void An_idle_employee_is_offered_study_replacing_research_and_film_analysis_and_each_opens_its_screen()
    {
        using var hub = new Hub(game =>
        {
            // Study and research appear only when their features are unlocked, and film analysis
            // needs a past movie. Without this setup the menu would offer only replacing, as the
            // tests above see it.
            game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.IsStudyFeatureUnlocked = true;
            game.Resolve<ResearchService>().CurrentResearch.CurrentValue!.IsFeatureUnlocked = true;
            MovieFixtures.InHistory(game.Resolve<MovieService>(), MovieFixtures.Released(5), game.Calendar.CurrentDate.CurrentValue);
        });
        var screens = new[] { ScreenIds.EmployeeStudy, ScreenIds.EmployeeHiring, ScreenIds.Research, ScreenIds.FilmAnalysis };
        // The screens stand in the same order as the menu entries, so one index serves both.
        // Taking an action closes the menu, so each round taps the desk again.
        for (var i = 0; i < screens.Length; i++)
        {
            hub.Click(Post(hub, EmployeeSpecialization.Editor));
            hub.Settle();
            Assert.Equal(["employee_study", "employee_replace", "employee_research", "employee_filmAnalysis"], ShownEntries(hub.View.Sidebar));
            hub.View.Sidebar.CurrentElements[i].Button.Press();
            hub.Frames(10);
            Assert.Equal(screens[i], hub.Screens.TopScreen!.Def.Id);
            hub.Screens.CloseTop();
            hub.Settle();
        }

        // The producer is never replaced.
        hub.Click(Post(hub, EmployeeSpecialization.Producer));
        hub.Settle();
        Assert.Equal(["employee_study", "employee_research", "employee_filmAnalysis"], ShownEntries(hub.View.Sidebar));
    }

    [Fact]
    public void A_quick_second_tap_shows_the_second_list_and_hiding_at_once_cancels_a_list_still_waiting()
    {
        using var hub = new Hub();
        hub.Click(Post(hub, EmployeeSpecialization.Editor));
        // Two frames are far too few for the first menu to finish its slide, so the second tap
        // lands in the middle of it.
        hub.Frames(2);
        hub.Click(Post(hub, EmployeeSpecialization.SoundEngineer));
        hub.Settle();
        Assert.Equal(EmployeeSpecialization.SoundEngineer, hub.View.OfficeView!.CurrentEmployeeActions);
        Assert.Single(ShownEntries(hub.View.Sidebar));
        // Two lists were asked for but one element was made, so the second list did not add
        // another.
        Assert.Equal(1, hub.View.Sidebar.CreatedCount);

        // A new list waits for the old one to slide out; an instant hide in between must not let it open later.
        var sidebar = hub.View.Sidebar;
        sidebar.Show([new StudioSidebarElementParams(StudioSidebarLocalizationHelper.NewOffice(), null)]);
        // Called with no frame in between, while the new list is still waiting. The frames after
        // it give a forgotten wait time to open the menu.
        sidebar.HideInstantly();
        hub.Settle();
        Assert.False(sidebar.ShowStatus);
        Assert.Empty(sidebar.CurrentElements);
    }

    [Fact]
    public void The_hub_announces_itself_each_time_it_becomes_the_top_screen()
    {
        using var hub = new Hub();
        // Recording starts after the hub has opened once, so only the two returns from the menu
        // are counted.
        var opened = hub.Game.Record<StudioScreenOpenedSignal>();
        for (var i = 0; i < 2; i++)
        {
            hub.Click("Studio/Close");
            hub.Frames(10);
            hub.Click("MainMenu/Panel/Continue");
            hub.Frames(10);
        }

        Assert.Equal(2, opened.Count);
    }

    [Theory]
    [InlineData(MovieStage.Scenario, ScreenIds.FilmCreation_Concept_Scenario)]
    [InlineData(MovieStage.Actors, ScreenIds.FilmCreation_Concept_Actors)]
    public void An_unfinished_creation_step_reopens_when_the_hub_is_registered_and_after_every_load(MovieStage stage, string screen)
    {
        // Puts an unfinished movie straight into the given stage, without playing through the
        // creation screens.
        static void InProduction(CompanyTestGame game, MovieStage stage)
        {
            var creation = game.Resolve<MovieCreationService>();
            creation.StartCreation();
            creation.CurrentMovie.CurrentValue!.ProductionStage = stage;
        }

        using var hub = new Hub(game => InProduction(game, stage));
        Assert.Equal(screen, hub.Screens.TopScreen!.Def.Id);

        // Closing the reopened step leaves the hub on top: the step is not pushed again on every
        // return, only after the load below.
        hub.Screens.CloseAllTabs();
        hub.Frames(3);
        Assert.Equal(ScreenIds.Studio, hub.Screens.TopScreen!.Def.Id);
        var company = hub.Game.Resolve<Solvane.Core.Company.CompanyService>();
        // Both calls come before the load, which has to find the unfinished movie in the slot.
        company.AutoSave();
        company.Tick();
        hub.Game.Load(company.CurrentCompany!.AutoSave!.Value);
        hub.Frames(3);
        Assert.Equal(screen, hub.Screens.TopScreen!.Def.Id);
    }

    [Fact]
    public void The_office_follows_the_studio_level_and_the_shooting_stage_with_the_calendar_waiting_during_the_change()
    {
        using var hub = new Hub();
        Assert.Equal("Office1", hub.Room);

        hub.Game.Resolve<StudioService>().SetLevel(4);
        hub.Screens.CloseAllTabs();
        // Two frames are enough to start the change of rooms but not to end it, so the state in
        // between can be seen. Waiting longer here would miss it.
        hub.Frames(2);
        Assert.True(hub.View.IsStudioTransitionInProgress);
        Assert.True(hub.Paused);
        hub.Settle();
        Assert.Equal("Office4", hub.Room);
        Assert.False(hub.View.IsStudioTransitionInProgress);
        Assert.False(hub.Paused);

        var creation = hub.Game.Resolve<MovieCreationService>();
        creation.StartCreation();
        creation.CurrentMovie.CurrentValue!.ProductionStage = MovieStage.Production1;
        // The stage was set directly on the model, so the update has to be announced by hand for
        // the hub to notice it.
        creation.ForceModelUpdateEvent();
        hub.Settle();
        Assert.Equal("ShootingStage4", hub.Room);
        // The world part of the room is a separate object from its UI. It has to come from the
        // template for the same level, here 4, and the shooting stage.
        Assert.Equal(StudioRoomTemplates.WorldPath(4, true), $"Studio/{hub.View.SpawnedStudio!.Name}");
        Assert.Equal(hub.View.StudioTemplateRoot, hub.View.SpawnedStudio!.Parent);
    }

    [Theory]
    [InlineData(0, 3840, 16)]
    [InlineData(int.MinValue, 3840, 16)]
    [InlineData(17, 3840, 32)]
    [InlineData(1920, 3840, 1920)]
    [InlineData(1921, 3840, 1936)]
    [InlineData(5000, 3840, 3840)]
    [InlineData(int.MaxValue, 2160, 2160)]
    public void Texture_sides_are_whole_steps_of_16_between_one_step_and_the_cap(int size, int max, int expected)
    {
        using var hub = new Hub();
        // Sizes go up to the next multiple of 16 and are then held to the cap: 17 gives 32, 1921
        // gives 1936, 5000 gives 3840. Zero and negative sizes give 16, the smallest step, and
        // int.MaxValue must not overflow while being rounded up.
        Assert.Equal(expected, hub.View.RenderTextureAdapter!.NormalizeRenderTextureSize(size, max));
    }

    [Fact]
    public void The_room_is_drawn_into_a_texture_the_size_of_its_picture_made_again_only_when_the_rounded_size_changes()
    {
        using var hub = new Hub();
        var adapter = hub.View.RenderTextureAdapter!;
        var texture = adapter.RenderTexture!;
        // The camera draws into the very texture that the picture shows; two different ones would
        // leave the room blank or stale.
        Assert.Same(texture, adapter.Camera!.TargetTexture);
        Assert.Same(texture, adapter.RawImage.RenderTexture);
        Assert.Equal((0, 0), (texture.Width % 16, texture.Height % 16));

        var made = adapter.TexturesMade;
        // The picture has not changed its size, so a second update must keep the texture and leave
        // the count as it was.
        adapter.UpdateRenderTexture();
        Assert.Equal(made, adapter.TexturesMade);
    }

    [Fact]
    public void The_feed_shows_salaries_and_payouts_even_at_zero_hides_a_zero_expense_and_takes_the_smallest_amount_without_overflow()
    {
        using var hub = new Hub();
        var feed = hub.Root.Find("Studio/Feed")!;
        // A function and not a list, because messages remove themselves and the children have to
        // be read again later.
        List<StudioFeedMessage> Messages() => [.. feed.Children.Select(c => c.GetComponent<StudioFeedMessage>()!)];

        hub.Game.Bus.Fire(new EmployeesSalarySignal(0));
        hub.Game.Bus.Fire(new StudioMaintenanceSignal(0));
        hub.Game.Bus.Fire(new MovieMarketingExpenseSignal(0));
        hub.Game.Bus.Fire(new EmployeesSalarySignal(87_500));
        hub.Game.Bus.Fire(new StudioMaintenanceSignal(16_000));
        hub.Game.Bus.Fire(new MovieMarketingExpenseSignal(15_000));
        hub.Game.Bus.Fire(new MovieDistributionPayoutSignal(0));
        hub.Game.Bus.Fire(new MovieDistributionReleasePayoutSignal(12_345));
        hub.Game.Bus.Fire(new StudioMaintenanceSignal(int.MinValue));
        hub.Frames(1);

        // Nine signals give seven messages. The zero maintenance and the zero marketing expense
        // are left out, while the zero salary and the zero payout are shown.
        var shown = Messages();
        Assert.Equal(
            [
                StudioFeedViewModel.SalaryExpenseKey, StudioFeedViewModel.SalaryExpenseKey, StudioFeedViewModel.MaintenanceExpenseKey, StudioFeedViewModel.MarketingExpenseKey,
                StudioFeedViewModel.DistributionPayoutKey, StudioFeedViewModel.ReleasePayoutKey, StudioFeedViewModel.MaintenanceExpenseKey,
            ],
            shown.Select(m => m.Lse.StringReference!.TableEntryReference.Key));
        // Expenses carry a true minus sign, not a hyphen, and 12,345 is cut to 12.3K. The seventh
        // text is left to the check on its sign below.
        Assert.Equal(["Salaries −0K", "Salaries −87.5K", "Office upkeep −16K", "Marketing −15K", "Distribution +0K", "Box office +12.3K"], shown.Take(6).Select(m => m.Text.Text));
        Assert.Equal([UiStyle.Danger, UiStyle.Danger, UiStyle.Danger, UiStyle.Danger, UiStyle.Money, UiStyle.Money, UiStyle.Money], shown.Select(m => m.Text.Color));
        // The amount of int.MinValue has no positive counterpart in an int, so negating it there
        // would leave it negative. A hyphen in the text would give that away. As a negative
        // expense it counts as a gain, hence the money colour above.
        Assert.DoesNotContain("-", shown[6].Text.Text, StringComparison.Ordinal);

        // Each message fades out and goes on its own.
        hub.Frames((int)((StudioFeedMessage.DefaultDuration + StudioFeedMessage.DefaultFadeDuration) * 60f) + 30);
        Assert.Empty(Messages());
    }

    [Fact]
    public void An_award_shows_its_fans_in_thousands_then_its_hype_for_the_movie_it_went_to_and_nothing_of_a_zero()
    {
        using var hub = new Hub();
        var feed = hub.Root.Find("Studio/Feed")!;

        // The three awards give two, one and one messages: fans come before hype, each zero half
        // is dropped, and the flag chooses between the next and the current movie.
        hub.Game.Bus.Fire(new OscarsAwardReceivedSignal(6000, 30, isHypeAppliedToCurrentMovie: false));
        hub.Game.Bus.Fire(new OscarsAwardReceivedSignal(0, 20, isHypeAppliedToCurrentMovie: true));
        hub.Game.Bus.Fire(new OscarsAwardReceivedSignal(1500, 0, isHypeAppliedToCurrentMovie: true));
        hub.Frames(1);

        var shown = feed.Children.Select(c => c.GetComponent<StudioFeedMessage>()!).ToList();
        Assert.Equal(
            [
                StudioFeedViewModel.OscarsAwardReceivedKey, StudioFeedViewModel.OscarsNextMovieHypeKey,
                StudioFeedViewModel.OscarsCurrentMovieHypeKey, StudioFeedViewModel.OscarsAwardReceivedKey,
            ],
            shown.Select(m => m.Lse.StringReference!.TableEntryReference.Key));
        Assert.Equal(["Golden Whiskers fans +6K", "Award hype for the next movie +30", "Award hype for the current movie +20", "Golden Whiskers fans +1.5K"], shown.Select(m => m.Text.Text));
        Assert.All(shown, m => Assert.Equal(UiStyle.Money, m.Text.Color));
    }

    /// <summary>
    /// In thousands one decimal is kept and the rest is cut, not rounded: 1950 gives 1.9, 99 gives
    /// 0, and a whole number such as 15 shows no decimal. The last case drops the sign of the
    /// smallest int, whose size fits only in a long.
    /// </summary>
    [Theory]
    [InlineData(99, true, "0")]
    [InlineData(150, true, "0.1")]
    [InlineData(1950, true, "1.9")]
    [InlineData(12345, true, "12.3")]
    [InlineData(-15000, true, "15")]
    [InlineData(1500, false, "1500")]
    [InlineData(-250, false, "250")]
    [InlineData(-2147483648L, false, "2147483648")]
    public void Amounts_show_without_their_sign_in_thousands_rounded_down_or_as_they_are(long value, bool thousands, string shown) =>
        Assert.Equal(shown, StudioFeedLocalizationHelper.Format(value, thousands));

    [Fact]
    public void A_running_action_shows_its_badge_at_the_desk_and_a_payment_pops_over_the_person_who_earned_it()
    {
        using var hub = new Hub();
        hub.Game.Resolve<EmployeesService>().StartAction(EmployeeSpecialization.Editor, new StudyEmployeeAction { ProgramId = "sample" });
        hub.Frames(30);

        var overlay = hub.View.SpawnedStudioUi!.GetComponent<StudioRoomOverlay>()!;
        var place = overlay.Layout.Posts![EmployeeSpecialization.Editor];
        var badges = hub.View.SpawnedStudioUi!.GetComponentsInChildren<StudioEmployeeActionView>(includeInactive: true);
        // The search takes in hidden badges too, so the filter on active ones proves that no other
        // badge is lit.
        Assert.Equal([(EmployeeSpecialization.Editor, StudioEmployeeActionType.Study)],
            badges.Where(b => b.Badge.ActiveSelf).Select(b => (b.EmployeeSpecialization, b.ActionType)));
        AssertAt(overlay, $"{Office}/{hub.Room}/Room/Badges/Editor", place.BadgeAnchor!.Vector, hub);

        // Two mastery payments go to the editor and one research payment to the effects designer.
        // The counts below are therefore 2 and 1, with 0 for the editor's research, so neither
        // person nor kind is mixed up.
        hub.Game.Bus.Fire(new MovieCreationEmployeeMasteryPointsGeneratedSignal(EmployeeSpecialization.Editor, MovieProductionStage.Music, 12, true));
        hub.Game.Bus.Fire(new MovieCreationEmployeeMasteryPointsGeneratedSignal(EmployeeSpecialization.Editor, MovieProductionStage.Music, 3, false));
        hub.Game.Bus.Fire(new MovieCreationEmployeeResearchPointsGeneratedSignal(EmployeeSpecialization.VFXDesigner, MovieProductionStage.VFX, 2));
        hub.Frames(2);

        var mastery = hub.Root.Find($"{Office}/{hub.Room}/Room/Pops/EditorMastery")!.GetComponent<CurrentProjectEmployeeMasteryPointsPopView>()!;
        var research = hub.Root.Find($"{Office}/{hub.Room}/Room/Pops/VFXDesignerResearch")!.GetComponent<CurrentProjectEmployeeResearchPointsPopView>()!;
        var otherResearch = hub.Root.Find($"{Office}/{hub.Room}/Room/Pops/EditorResearch")!.GetComponent<CurrentProjectEmployeeResearchPointsPopView>()!;
        Assert.Equal((2, 1, 0), (mastery.ShowingCount, research.ShowingCount, otherResearch.ShowingCount));
        AssertAt(overlay, $"{Office}/{hub.Room}/Room/Pops/EditorMastery", place.MasteryPopAnchor!.Vector, hub);
        AssertAt(overlay, $"{Office}/{hub.Room}/Room/Pops/VFXDesignerResearch", overlay.Layout.Posts[EmployeeSpecialization.VFXDesigner].ResearchPopAnchor!.Vector, hub);

        // Four seconds at 60 frames a second, by which time the pops must have ended on their own.
        hub.Frames(240);
        Assert.Equal((0, 0), (mastery.ShowingCount, research.ShowingCount));
    }

    [Fact]
    public void The_six_posts_are_staffed_on_the_floor_and_a_gender_without_looks_leaves_its_place_empty_with_one_log_line()
    {
        using var hub = new Hub(game =>
        {
            // Two staff of no look of their own whose gender has none to draw from.
            foreach (var post in new[] { EmployeeSpecialization.Editor, EmployeeSpecialization.SoundEngineer })
            {
                var employee = game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.GetEmployee(post)!;
                // Without a look of their own the two would be given one by gender, and the step
                // below takes away the looks for that gender. All of it must happen before the hub
                // opens and places the staff.
                employee.SkinConfig = null;
                employee.Gender = EmployeeGender.Male;
            }

            var skins = game.Resolve<Solvane.Features.Employees.Skins.EmployeesSkinsConfig>();
            // Keeps every look whose id does not start with "man". Null entries and null ids stay
            // as well, since null is not equal to true; ids starting with "woman" do not match.
            skins.EmployeeSkins = [.. skins.EmployeeSkins!.Where(l => l?.SkinId?.StartsWith("man", StringComparison.Ordinal) != true)];
        });

        var floor = hub.View.SpawnedStudio!.GetComponent<Solvane.UI.Screens.Studio.Employees.EmployeesView>()!;
        Assert.Null(floor.EmployeeIn(EmployeeSpecialization.Editor));
        Assert.Null(floor.EmployeeIn(EmployeeSpecialization.SoundEngineer));
        foreach (var post in new[] { EmployeeSpecialization.Producer, EmployeeSpecialization.ProductionDesigner, EmployeeSpecialization.Cinematographer, EmployeeSpecialization.VFXDesigner })
            Assert.NotNull(floor.EmployeeIn(post));
        // Two posts stay empty for the same reason, yet the log may name it only once.
        Assert.Single(hub.Game.Host.Log.Entries, e => e.Message.Contains("No employee skins configured for gender Male", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns the world point into the room picture's coordinates and allows the object to be up to
    /// half a unit away from it. If the overlay cannot map the point, reading the value throws and
    /// the test fails.
    /// </summary>
    private static void AssertAt(StudioRoomOverlay overlay, string path, System.Numerics.Vector2 world, Hub hub)
    {
        var rect = hub.Root.Find(path)!.GetComponent<RectTransform>()!;
        var expected = overlay.ToImage(world)!.Value;
        Assert.InRange(Vector2Distance(rect.AnchoredPosition, expected), 0f, 0.5f);
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
