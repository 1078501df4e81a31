/*
 * Plays the movie-creation wizard with simulated clicks and checks the screen stack, the movie's
 * data, the money and the signals after the steps. Tests that need a game build their own wizard
 * and dispose it at the end, so no game state passes between them. Steps must run in the player's
 * order (concept, scenario, actors, two pre-production passes, experience), because a later screen
 * opens only once the earlier step is accepted and, after payment, once the calendar reaches its
 * stage. Clicks and waits run frames, so assertions can follow them directly; edits made straight
 * on the model need explicit frames before the views are read.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Scale;
using Solvane.Game.Tests.Features;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ExperienceScreen;
using Solvane.UI.Screens.MovieCreation.PreProductionScreen;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using Solvane.UI.Screens.Studio.CurrentProject;
using Solvane.UI.Utils;
using ScreenIds = Solvane.UI.Core.Screens;
using W = Solvane.Game.Tests.UI.Screens.MovieCreation.MovieWizard;

namespace Solvane.Game.Tests.UI.Screens.MovieCreation;

/// <summary>The movie-creation wizard through the real screens and the test input, from the hub's "new movie" to the reviews notice.</summary>
public sealed class MovieWizardTests
{
    [Fact]
    public void A_whole_movie_is_made_with_clicks_from_new_project_to_the_reviews_notice()
    {
        using var wizard = new W();
        // Collects one label per stage signal in arrival order. The subscriptions must come before
        // NewProject, or the concept signal would be missed; the final comparison then catches a
        // stage that is skipped, repeated or out of order.
        var started = new List<string>();
        wizard.Game.Bus.Subscribe<MovieCreationConceptStageStartedSignal>(_ => started.Add("concept"));
        wizard.Game.Bus.Subscribe<MovieCreationScenarioStageStartedSignal>(_ => started.Add("scenario"));
        wizard.Game.Bus.Subscribe<MovieCreationActorsStageStartedSignal>(_ => started.Add("actors"));
        wizard.Game.Bus.Subscribe<MovieCreationPreProduction1StageStartedSignal>(_ => started.Add("pre1"));
        wizard.Game.Bus.Subscribe<MovieCreationPreProduction2StageStartedSignal>(_ => started.Add("pre2"));
        wizard.Game.Bus.Subscribe<MovieCreationExpStageStartedSignal>(_ => started.Add("exp"));
        // Baseline for two checks: the amount is still untouched when the actors screen opens, and
        // it falls by exactly the movie's cost once the cast is confirmed.
        var money = wizard.Money;

        wizard.NewProject();
        Assert.Equal(W.Concept, wizard.Top);
        wizard.FillConcept();
        var movie = wizard.Current!.Movie!;
        Assert.Equal(("The Long Night", MovieGenre.Drama), (movie.Name, movie.Genre!.Value));
        Assert.False(string.IsNullOrEmpty(movie.ThemeId));

        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        Assert.Equal([ScreenIds.Studio, W.Scenario], wizard.Stack);
        wizard.FillScenario();
        // The distinct count is 3 only if every part holds a different card; one card on two
        // parts, or two parts left empty, would bring it down to 2.
        Assert.Equal(3, MovieCreationAnalyticsStages().Select(s => movie.GetScenarioStageCard(s).CardId).Distinct().Count());
        wizard.Click($"{W.Scenario}/Window/Buttons/Next");
        Assert.Equal([ScreenIds.Studio, W.Actors], wizard.Stack);
        Assert.Equal(money, wizard.Money);

        wizard.FillCast();
        // The cost is read after the cast is filled and before Next is clicked, so it is the price
        // of the movie as it stands when the payment is taken.
        var cost = wizard.Game.Resolve<MovieCreationService>().GetMovieCost();
        wizard.Click($"{W.Actors}/Window/Buttons/Next");
        Assert.Equal([ScreenIds.Studio], wizard.Stack);
        Assert.Equal(money - cost, wizard.Money);
        Assert.Equal(MovieStage.ConceptProduction, wizard.Current!.ProductionStage);

        wizard.WaitFor(MovieStage.PreProduction1);
        Assert.Equal(W.PreProduction, wizard.Top);
        wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
        Assert.Equal(MovieStage.Production1, wizard.Current!.ProductionStage);
        Assert.NotNull(wizard.Current.Movie!.Production1StageFocus);
        // Inactive children are included so that the panel is found whether or not it is showing.
        // The reference is kept because the same view model must report visible during the shoot
        // and hidden once the second pass is waiting.
        var panel = wizard.Root.Find("Studio")!.GetComponentsInChildren<CurrentProjectView>(includeInactive: true).Single();
        Assert.True(panel.VM!.IsVisible.CurrentValue);

        wizard.WaitFor(MovieStage.PreProduction2);
        Assert.False(panel.VM.IsVisible.CurrentValue);
        wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
        wizard.WaitFor(MovieStage.Exp);
        Assert.Equal(W.Exp, wizard.Top);
        // The id has to be taken now: releasing clears the current movie, and the history lookup
        // below needs the id to find it.
        var id = wizard.Current!.Movie!.Id!.Value;

        wizard.Click($"{W.Exp}/Window/Buttons/Release");
        Assert.Null(wizard.Current);
        Assert.Equal(ScreenIds.Toast, wizard.Top);
        // Matching on the id shows that this very movie entered the history, and Single also fails
        // if the release recorded it twice.
        Assert.Single(wizard.Game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue!.Movies!, m => m.Id!.Value == id);
        Assert.Equal(["concept", "scenario", "actors", "pre1", "pre2", "exp"], started);
        wizard.Maker.AssertNoLoopFailure();
    }

    [Fact]
    public void The_concept_refuses_an_unnamed_movie_and_a_locked_scale_and_keeps_the_choices_across_the_pickers()
    {
        using var wizard = new W();
        wizard.NewProject();
        var scales = wizard.Game.Resolve<MovieScaleService>();
        // Guards the test's premise: if Medium were already unlocked in a new company, the refused
        // click below would prove nothing.
        Assert.False(scales.IsUnlocked(MovieScale.Medium));
        var medium = wizard.Root.Find(W.Concept)!.Find("Window/Content/Form/Scale/Choice/Medium")!.GetComponent<Button>()!;
        Assert.False(medium.Interactable);
        // The click is sent although the button is not interactable, to show that the model keeps
        // Indie as well as the button looking disabled.
        wizard.Click($"{W.Concept}/Window/Content/Form/Scale/Choice/Medium");
        Assert.Equal(MovieScale.Indie, wizard.Current!.Movie!.Scale);

        // Adult is chosen before FillConcept opens and closes the theme and genre pickers, so the
        // later audience check covers a choice that had to survive both round trips.
        wizard.Click($"{W.Concept}/Window/Content/Form/Audience/Choice/Adult");
        wizard.FillConcept(name: "X");
        // Clearing the name: apply is refused and the screen stays.
        wizard.Click($"{W.Concept}/Window/Content/Form/Name/Input");
        // The name was typed as the single letter X, so one Backspace empties it. A longer name
        // would need one key press per character before Next could be refused.
        wizard.Game.Host.Input.PressKey(Solvane.Engine.Platform.Key.Backspace);
        wizard.Frames(2);
        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        Assert.Equal(W.Concept, wizard.Top);
        Assert.Equal((MovieAudience.Adult, MovieGenre.Drama), (wizard.Current!.Movie!.Audience, wizard.Current.Movie.Genre!.Value));

        // A picker's close goes back to the concept, never to the hub, with the choice unchanged.
        wizard.Click($"{W.Concept}/Window/Content/Story/GenreCard");
        wizard.Frames(20);
        wizard.Click($"{ScreenIds.FilmCreation_Concept_Genre}/Window/Close");
        wizard.Frames(20);
        // The exact stack is compared, not only the top screen, so a picker left open beneath the
        // concept, or a second concept, would fail too.
        Assert.Equal([ScreenIds.Studio, W.Concept], wizard.Stack);
        Assert.Equal(MovieGenre.Drama, wizard.Current!.Movie!.Genre);

        // Closing the concept drops the movie without a charge.
        var money = wizard.Money;
        // This close happens at the concept, before any payment, so it ends the creation with the
        // money unchanged. Closing at the scenario step, by contrast, asks a question and can
        // charge a fine.
        wizard.Click($"{W.Concept}/Window/Close");
        wizard.Frames(20);
        Assert.Null(wizard.Current);
        Assert.Equal(money, wizard.Money);
        Assert.Equal([ScreenIds.Studio], wizard.Stack);
    }

    [Fact]
    public void The_story_cards_the_pickers_and_the_scenario_cards_show_each_entrys_painted_picture()
    {
        using var wizard = new W();
        wizard.NewProject();
        var story = $"{W.Concept}/Window/Content/Story";
        // Before a theme is chosen the card must show the empty slot, which Picture reports as
        // null. Without this check, a picture that was there from the start would go unnoticed.
        Assert.Null(Picture(wizard, $"{story}/ThemeCard"));

        wizard.FillConcept();
        var movie = wizard.Current!.Movie!;
        Assert.Equal($"theme_{movie.ThemeId}", Picture(wizard, $"{story}/ThemeCard"));
        Assert.Equal("genre_drama", Picture(wizard, $"{story}/GenreCard"));
        wizard.Click($"{story}/ThemeCard");
        wizard.Frames(20);
        var themeCards = wizard.Root.Find($"{ScreenIds.FilmCreation_Concept_Theme}/Window/Content/Scroll/Viewport/Content")!.Children
            .Where(c => c.Name == "Card").ToList();
        Assert.Equal(5, themeCards.Count);
        // Picture returns null for an empty slot, and StartsWith fails on null, so this rejects a
        // card without a picture as well as one with a sprite of another kind.
        Assert.All(themeCards, c => Assert.StartsWith("theme_", Picture(c), StringComparison.Ordinal));
        wizard.Click($"{ScreenIds.FilmCreation_Concept_Theme}/Window/Close");
        wizard.Frames(20);

        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        wizard.Frames(20);
        // The scene objects of the hand are kept in a list so that the first card's picture can
        // still be read after that card is placed on a part.
        var hand = wizard.Root.Find($"{W.Scenario}/Window/Content/Scroll/Viewport/Content")!.Children.Where(c => c.Name == "Card").ToList();
        Assert.NotEmpty(hand);
        Assert.All(hand, c => Assert.StartsWith("card_", Picture(c), StringComparison.Ordinal));
        // A part with no card yet shows the empty slot, and takes the placed card's picture.
        Assert.Null(Picture(wizard, $"{W.Scenario}/Window/Content/Stages/Plot"));
        // No part is selected first, so the card lands on Plot, the part that is active when the
        // screen opens. FillScenario relies on the same default for its first card.
        wizard.HandCard(0);
        Assert.Equal(Picture(hand[0]), Picture(wizard, $"{W.Scenario}/Window/Content/Stages/Plot"));
    }

    /// <summary>The sprite a card's picture shows, or null while it shows the empty slot.</summary>
    private static string? Picture(SceneObject card)
    {
        // Cards come in two layouts, with the illustration either directly under the card or
        // inside its Head, so the second path is tried when the first finds no image.
        var image = card.Find("Illustration/Picture")?.GetComponent<Image>()
            ?? card.Find("Head/Illustration/Picture")?.GetComponent<Image>();
        // A wrong path must fail here; otherwise it would return null and pass for an empty slot
        // in the tests that expect one.
        Assert.NotNull(image);
        // An image that is disabled counts as empty even if it still holds a sprite, so a leftover
        // sprite that the player cannot see is not reported.
        return image.Enabled ? image.Sprite?.Name : null;
    }

    private static string? Picture(W wizard, string path) => Picture(wizard.Root.Find(path)!);

    [Fact]
    public void A_card_placed_on_one_part_cannot_be_tapped_onto_another_and_a_second_tap_takes_it_off()
    {
        using var wizard = new W();
        wizard.NewProject();
        wizard.FillConcept();
        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        var movie = wizard.Current!.Movie!;
        // The id of the first card in the hand is noted so that the test can check which card
        // Card[0] places, and can look up its button in the view.
        var first = wizard.Current.ScenarioCards![0];

        wizard.HandCard(0);
        Assert.Equal(first, movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId);
        wizard.Part(MovieScenarioStage.Development);
        var view = wizard.View<MovieCreationScenarioView>(W.Scenario);
        // With Development selected, the card already on Plot must be locked. The tap that follows
        // checks the model too: Development stays without a card.
        Assert.False(view.Cards[first].Button.Interactable);
        wizard.HandCard(0);
        Assert.True(string.IsNullOrEmpty(movie.GetScenarioStageCard(MovieScenarioStage.Development).CardId));

        // Development and Culmination are still empty, so Next is refused and the scenario stays
        // on top.
        wizard.Click($"{W.Scenario}/Window/Buttons/Next");
        Assert.Equal(W.Scenario, wizard.Top);
        // A placed card can be taken off only from the part that holds it, so Plot is selected
        // again before the second tap, which clears it.
        wizard.Part(MovieScenarioStage.Plot);
        wizard.HandCard(0);
        Assert.True(string.IsNullOrEmpty(movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId));
    }

    [Fact]
    public void The_cancellation_question_keeps_the_movie_on_its_apply_button_and_abandons_it_for_half_the_cost_on_the_other()
    {
        using var wizard = new W();
        wizard.NewProject();
        wizard.FillConcept();
        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        // One placed card gives the first half of the test something to lose: it must still be on
        // Plot after the player chooses to keep the movie.
        wizard.HandCard(0);
        var money = wizard.Money;

        wizard.Click($"{W.Scenario}/Window/Close");
        Assert.Equal(ScreenIds.TextApplyDialogueToast, wizard.Top);
        wizard.Click($"{ScreenIds.TextApplyDialogueToast}/Window/Buttons/Apply");
        wizard.Frames(20);
        Assert.Equal([ScreenIds.Studio, W.Scenario], wizard.Stack);
        Assert.False(string.IsNullOrEmpty(wizard.Current!.Movie!.GetScenarioStageCard(MovieScenarioStage.Plot).CardId));
        Assert.Equal(money, wizard.Money);

        // The fine is worked out before the movie is abandoned, while the service still has it to
        // price. Integer division rounds down, so an odd cost of 1001 would give a fine of 500.
        var fine = wizard.Game.Resolve<MovieCreationService>().GetMovieCost() / 2;
        wizard.Click($"{W.Scenario}/Window/Close");
        wizard.Click($"{ScreenIds.TextApplyDialogueToast}/Window/Buttons/Decline");
        wizard.Frames(20);
        Assert.Equal([ScreenIds.Studio, W.Concept], wizard.Stack);
        Assert.Equal(money - fine, wizard.Money);
        // Abandoning leads back to a concept screen with a fresh movie, not to the hub, and the
        // empty name shows that nothing was carried over from the old one.
        Assert.True(string.IsNullOrEmpty(wizard.Current!.Movie!.Name));
    }

    [Fact]
    public void Pre_production_refuses_features_it_cannot_pay_without_debt_and_closes_itself_without_a_movie()
    {
        using var wizard = new W();
        wizard.ToProduction();
        wizard.WaitFor(MovieStage.PreProduction1);
        var view = wizard.View<MovieCreationPreProductionView>(W.PreProduction);
        // The first key of the first stage's cards is expected to be the feature that the
        // unindexed Feature path clicks; the SelectedFeatures check confirms that the two agree.
        var feature = view.Cards(0).Keys.First();
        // The money is set to zero only after the movie has been paid for and has reached the
        // pass, so the feature is the one thing left that cannot be afforded.
        wizard.Game.SetMoney(0);
        wizard.Click($"{W.PreProduction}/Window/Content/Stages/Stage1/Features/Viewport/Content/Feature");
        Assert.Equal([feature], view.VM!.SelectedFeatures);
        wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
        Assert.Equal(W.PreProduction, wizard.Top);
        Assert.Equal(MovieStage.PreProduction1, wizard.Current!.ProductionStage);

        // Un-picking it leaves nothing to pay: the pass starts, money or not.
        wizard.Click($"{W.PreProduction}/Window/Content/Stages/Stage1/Features/Viewport/Content/Feature");
        wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
        Assert.Equal(MovieStage.Production1, wizard.Current!.ProductionStage);

        // With no movie in production the pass has nothing to apply to and goes at once.
        wizard.Game.Resolve<MovieCreationService>().EndCreation(false);
        // The window is opened directly through the stage service, since with the creation ended
        // no calendar stage would open it. After 20 frames only the hub may remain.
        wizard.Game.Resolve<MovieCreationPreProduction1StageService>().OpenWindow();
        wizard.Frames(20);
        Assert.Equal([ScreenIds.Studio], wizard.Stack);
    }

    [Theory]
    [InlineData(MovieStage.Scenario, W.Scenario)]
    [InlineData(MovieStage.Actors, W.Actors)]
    [InlineData(MovieStage.PreProduction1, W.PreProduction)]
    [InlineData(MovieStage.PreProduction2, W.PreProduction)]
    [InlineData(MovieStage.Exp, W.Exp)]
    public void A_save_at_a_step_reopens_that_steps_screen_when_it_is_loaded(MovieStage stage, string screen)
    {
        using var wizard = new W();
        wizard.NewProject();
        wizard.FillConcept();
        wizard.Click($"{W.Concept}/Window/Buttons/Next");
        // The conditions are cumulative: each later stage plays all the steps before it. For
        // PreProduction2, that means the scenario, the cast, the first pass and its shoot, but not
        // the second Start.
        if (stage != MovieStage.Scenario)
        {
            wizard.FillScenario();
            wizard.Click($"{W.Scenario}/Window/Buttons/Next");
        }

        if (stage is not (MovieStage.Scenario or MovieStage.Actors))
        {
            wizard.FillCast();
            wizard.Click($"{W.Actors}/Window/Buttons/Next");
            wizard.WaitFor(MovieStage.PreProduction1);
            if (stage != MovieStage.PreProduction1)
            {
                wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
                wizard.WaitFor(MovieStage.PreProduction2);
            }

            if (stage == MovieStage.Exp)
            {
                wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
                wizard.WaitFor(MovieStage.Exp);
            }
        }

        // Checks that the clicks really reached the wanted stage, so that a failure after the
        // reload points to saving or loading and not to the way there.
        Assert.Equal(stage, wizard.Current!.ProductionStage);
        // The test requests no save itself, so the expected screen can reopen only if the game's
        // automatic save already holds this step.
        wizard.Reload();
        Assert.Equal([ScreenIds.Studio, screen], wizard.Stack);
        Assert.Equal(stage, wizard.Current!.ProductionStage);
    }

    [Fact]
    public void A_movie_at_its_concept_is_not_saved_so_a_load_reopens_nothing()
    {
        using var wizard = new W();
        wizard.NewProject();
        wizard.FillConcept();
        // A save is forced while the concept is open, so the missing movie after the reload comes
        // from the save leaving it out and not from an older save being loaded.
        wizard.Game.Resolve<Solvane.Core.Company.CompanyService>().AutoSave();
        wizard.Reload();
        Assert.Equal([ScreenIds.Studio], wizard.Stack);
        Assert.Null(wizard.Current);
    }

    [Fact]
    public void The_experience_screen_shows_no_row_for_an_unknown_actor_and_releases_the_movie_once()
    {
        using var wizard = new W();
        wizard.ToExperience();
        // ToExperience stops before the screen opens, so the random id is already in the cast when
        // the rows are built during the next frames.
        wizard.Current!.Movie!.Actors!.Add(new Solvane.Utils.SerializedGuid(Guid.NewGuid()));
        wizard.Frames(20);
        var view = wizard.View<MovieCreationExperienceView>(W.Exp);
        // Six rows belong to people other than the actors, and the unknown id adds none. With two
        // real actors the list holds three ids, and 6 + 3 - 1 gives 8 rows.
        Assert.Equal(6 + wizard.Current.Movie.Actors.Count - 1, view.PersonRows.Count);
        // Takes the unknown id off the end again, so that the release below works with the real
        // cast only.
        wizard.Current.Movie.Actors.RemoveAt(wizard.Current.Movie.Actors.Count - 1);

        var history = wizard.Game.Resolve<MovieService>();
        var before = history.CurrentMoviesHistory.CurrentValue?.Movies?.Count ?? 0;
        // Both calls run with no frame between them, like a double click before the screen can
        // close. The history must still grow by one only.
        view.VM!.ApplyCommand.Execute(R3.Unit.Default);
        view.VM.ApplyCommand.Execute(R3.Unit.Default);
        Assert.Equal(before + 1, history.CurrentMoviesHistory.CurrentValue!.Movies!.Count);
    }

    public static TheoryData<int, int> ExperienceWindowSizes => new()
    {
        { 1600, 900 },
        { 1280, 720 },
        // Wider than the screen's shape, so less height: the list gives way and scrolls more.
        { 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(ExperienceWindowSizes))]
    public void The_experience_screen_keeps_on_the_screen_and_its_wheel_brings_every_person_into_view(int width, int height)
    {
        using var wizard = new W();
        // The window is resized before the wizard is played, so the experience screen is laid out
        // at this size from the moment it opens.
        wizard.Game.Host.Backend.Window.Resize(width, height);
        wizard.ToExperience();
        var cast = wizard.Current!.Movie!.Actors!;
        var roster = wizard.Game.Resolve<Solvane.Features.Actors.ActorsService>().CurrentActors.CurrentValue!.Actors.Select(a => a!.Id!);
        // Fills the cast up to four with actors who are not in it yet, so the number of rows is
        // known. A cast of two takes two more; a cast of four takes none.
        cast.AddRange(roster.Where(id => !cast.Contains(id)).Take(4 - cast.Count));
        wizard.Game.Resolve<MovieCreationService>().ForceModelUpdateEvent();
        wizard.Frames(20);

        var view = wizard.View<MovieCreationExperienceView>(W.Exp);
        Assert.Equal(6 + 4, view.PersonRows.Count);
        var window = wizard.Root.Find($"{W.Exp}/Window")!.GetComponent<RectTransform>()!;
        var screen = wizard.Root.GetComponent<RectTransform>()!.Rect.Height;
        // The window may be at most as high as the screen less a margin above and below; the extra
        // half unit absorbs rounding in the layout.
        Assert.InRange(window.Rect.Height, 0f, screen - 2f * UiStyle.Margin + 0.5f);

        const string list = $"{W.Exp}/Window/Content/Columns/People/Scroll";
        var indicator = wizard.Root.Find(list)!.GetComponent<ScrollIndicator>()!;
        Assert.True(indicator.CanScroll);
        Assert.True(wizard.Root.Find(list + "/ScrollBar")!.ActiveInHierarchy);
        Assert.Equal((false, true), (indicator.MoreAbove, indicator.MoreBelow));
        Assert.True(wizard.Root.Find(list + "/Viewport/FadeBelow")!.ActiveInHierarchy);
        // The last person must start out of view, or the scrolling below would prove nothing.
        Assert.False(Shows(view.PersonRows[^1]));

        // Stops as soon as nothing is left below. The limit of 20 notches keeps a list that does
        // not scroll from looping forever; the assertion after the loop then fails instead.
        for (var notch = 0; notch < 20 && indicator.MoreBelow; notch++)
        {
            wizard.Game.Host.Input.Scroll(wizard.Root, list, -1f);
            wizard.Frames(2);
        }

        Assert.Equal((true, false), (indicator.MoreAbove, indicator.MoreBelow));
        Assert.True(Shows(view.PersonRows[^1]));
        Assert.False(wizard.Root.Find(list + "/Viewport/FadeBelow")!.ActiveInHierarchy);

        // True only if the row lies wholly inside the viewport from top to bottom, give or take
        // half a unit; a partly cut row counts as hidden. Horizontal position is not compared.
        bool Shows(MovieCreationExperienceItem row)
        {
            var (rowMin, rowMax) = Bounds(row.SceneObject);
            var (viewMin, viewMax) = Bounds(wizard.Root.Find(list + "/Viewport")!);
            return rowMin.Y >= viewMin.Y - 0.5f && rowMax.Y <= viewMax.Y + 0.5f;
        }
    }

    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Bounds(Solvane.Engine.Runtime.SceneObject o)
    {
        // Takes the smallest and largest value per axis over the four world corners, so the result
        // does not depend on the order in which the corners are filled in.
        var corners = new System.Numerics.Vector3[4];
        o.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners.Aggregate(System.Numerics.Vector3.Min), corners.Aggregate(System.Numerics.Vector3.Max));
    }

    /// <summary>
    /// Covers the plain ratio (50 of 100 is 0.5), the targets that must not be divided by (0 and -1
    /// give 1) and the upper limit (150 of 100 would be 1.5 but stays at 1).
    /// </summary>
    [Theory]
    [InlineData(50, 100, 0.5f)]
    [InlineData(50, 0, 1f)]
    [InlineData(50, -1, 1f)]
    [InlineData(150, 100, 1f)]
    public void An_experience_bar_reads_a_target_of_zero_or_below_as_full(int experience, int target, float expected) =>
        Assert.Equal(expected, MovieCreationExperienceItem.Fraction(experience, target));

    /// <summary>
    /// Each start point is where a part of the plan begins. Equal sliders space the parts evenly at
    /// 0, 33 and 66; with only the first slider at 100, that part runs from 0 to 80, and the second
    /// still gets 10 points, from 80 to 90.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 33, 66 })]
    [InlineData(new[] { 100, 0, 0 }, new[] { 0, 80, 90 })]
    public void The_sliders_make_the_focus_plan_the_pass_is_given(int[] sliders, int[] starts)
    {
        using var wizard = new W();
        wizard.ToProduction();
        wizard.WaitFor(MovieStage.PreProduction1);
        var model = wizard.View<MovieCreationPreProductionView>(W.PreProduction).VM!;
        for (var i = 0; i < 3; i++)
            model.PrioritySlider(i).Value = sliders[i];
        Assert.Equal(starts, model.FocusProcess.CurrentValue.StagePoints.Select(p => p.StartPoint));
        wizard.Click($"{W.PreProduction}/Window/Buttons/Start");
        // The same starts are checked on the movie after Start, so the plan shown in the preview
        // is also the one that the shoot is given.
        Assert.Equal(starts, wizard.Current!.Movie!.Production1StageFocus!.StagePoints.Select(p => p.StartPoint));
    }

    private static MovieScenarioStage[] MovieCreationAnalyticsStages() => [MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination];
}
