/*
 * Checks the screen stack: opening, closing and replacing screens, and what this does to sorting
 * order, input, the calendar, sounds and analytics. The test game supplies probe screens such as
 * A, B and C and logs in Views how each was reported, for example "B back". A test drives the
 * manager directly or through signals on the bus, then compares the stack, and often that log,
 * with what it expects. Activation and the hiding of a pop-up come frames later, so tests of these
 * run frames before they look.
 */
using ScreenIds = Solvane.UI.Core.Screens;
using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.UI.Core;

public sealed class ScreenManagerTests : IDisposable
{
    private readonly ScreenTestGame _game = new();

    public void Dispose() => _game.Dispose();

    private ScreenManager Manager => _game.Manager;

    [Fact]
    public void Stacked_screens_take_bands_of_100_only_the_top_has_input_and_closing_it_reports_the_one_below_as_back()
    {
        Manager.Open("A", null, null);
        Manager.Open("B", null, null);
        Manager.Open("C", null, null);

        var screens = Manager.OpenScreens;
        Assert.Equal([0, 100, 200], screens.Select(ScreenTestGame.OrderOf));
        Assert.Equal([false, false, true], screens.Select(ScreenTestGame.HasInput));

        var c = screens[2];
        Manager.CloseTop();

        Assert.Equal(["A", "B"], _game.Ids);
        Assert.True(ScreenTestGame.HasInput(Manager.OpenScreens[1]));
        Assert.False(c.Root.ActiveSelf);
        // Only the screen uncovered by the closing is reported, as back; the closed one adds no
        // entry of its own.
        Assert.Equal(["A open", "B open", "C open", "B back"], _game.Views);
    }

    [Fact]
    public void Closing_the_only_screen_keeps_it_shows_it_again_and_activates_it_next_frame()
    {
        var home = _game.OpenAndSettle(ScreenTestGame.Home);
        var view = _game.ViewOf<ProbeScreenView>(home);
        var shownBefore = view.Shown;
        // Input is switched off by hand, so finding it on afterwards shows that CloseTop restored
        // it.
        home.View.SetInputEnabled(false);

        Manager.CloseTop();
        _game.RunFrames(2);

        Assert.Same(home, _game.Top);
        Assert.True(ScreenTestGame.HasInput(home));
        Assert.Equal(shownBefore + 1, view.Shown);
        // Activated once after the first opening and once more after the close that kept it,
        // though the view log gets no second entry.
        Assert.Equal(2, _game.ModelOf(home).Activated);
        Assert.Equal(["Home open"], _game.Views);
    }

    [Fact]
    public void Closing_a_screen_in_the_middle_renumbers_the_rest_shows_the_top_again_and_reports_it_as_back()
    {
        Manager.Open("A", null, null);
        Manager.Open("B", null, null);
        // Settling lets C's first showing finish, so the count taken next is a steady base.
        var c = _game.OpenAndSettle("C");
        var shownBefore = _game.ViewOf<ProbeScreenView>(c).Shown;

        Manager.Close("B");

        Assert.Equal(["A", "C"], _game.Ids);
        // C moves down from 200 to 100, so the bands stay without a gap.
        Assert.Equal([0, 100], Manager.OpenScreens.Select(ScreenTestGame.OrderOf));
        Assert.Equal([false, true], Manager.OpenScreens.Select(ScreenTestGame.HasInput));
        Assert.Equal(shownBefore + 1, _game.ViewOf<ProbeScreenView>(c).Shown);
        Assert.Equal("C back", _game.Views[^1]);
    }

    [Fact]
    public void Closing_or_replacing_what_is_not_on_the_stack_changes_nothing()
    {
        // The first three calls meet an empty stack, the later three a stack that holds neither C
        // nor the fresh view models. Replace opens nothing when its target is not found.
        Manager.Close("A");
        Manager.Close(new ProbeScreenViewModel(new ScreenProbe()));
        Manager.Replace(new ProbeScreenViewModel(new ScreenProbe()), "B", null, null);
        Manager.Open("A", null, null);
        Manager.Open("B", null, null);

        Manager.Close("C");
        Manager.Close(new ProbeScreenViewModel(new ScreenProbe()));
        Manager.Replace(new ProbeScreenViewModel(new ScreenProbe()), "C", null, null);

        Assert.Equal(["A", "B"], _game.Ids);
        Assert.Equal(["A open", "B open"], _game.Views);
        Assert.False(Manager.IsTop("A"));
        Assert.True(Manager.IsTop("B"));
    }

    /// <summary>
    /// Names of the ways to open a screen; the switch in the test turns each into a call, with
    /// ReplaceSignal as its default arm.
    /// </summary>
    public static TheoryData<string> Openings => ["Open", "ReplaceTop", "Replace", "OpenAsRoot", "ReplaceSignal"];

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_id_not_listed_is_refused_by_name_before_anything_changes(string how)
    {
        Manager.Open("A", null, null);
        var top = _game.OpenAndSettle("B");
        // Kept as a delegate so that the exception is thrown inside Assert.Throws. The id is
        // checked before the old screen is closed, so A and B must both survive.
        Action open = how switch
        {
            "Open" => () => Manager.Open("Foo", null, null),
            "ReplaceTop" => () => Manager.ReplaceTop("Foo", null, null),
            "Replace" => () => Manager.Replace(Manager.OpenScreens[0].ViewModel, "Foo", null, null),
            "OpenAsRoot" => () => Manager.OpenAsRoot("Foo", null, null),
            _ => () => _game.Bus.Fire(new OpenScreenSignal("Foo", null, OpenScreenSignal.OpenType.Replace, null)),
        };

        var error = Assert.Throws<KeyNotFoundException>(open);

        Assert.Equal("Screen 'Foo' not registered.", error.Message);
        Assert.Equal(["A", "B"], _game.Ids);
        Assert.True(top.Root.ActiveSelf);
        Assert.True(ScreenTestGame.HasInput(top));
        // One object for A and one for B: nothing is left behind for Foo.
        Assert.Equal(2, _game.Root.Children.Count);
    }

    [Theory]
    [InlineData("NoContext", "Test/NoContext must have TemplateContext.")]
    [InlineData("NoView", "Test/NoView must contain IScreenView.")]
    [InlineData("NoViewModel", "Test/NoViewModel must contain IScreenViewModel.")]
    public void A_template_missing_a_piece_is_refused_its_object_goes_and_a_pending_replacement_stays_pending(string id, string message)
    {
        var a = _game.OpenAndSettle("A");
        var broken = _game.Manager.OpenScreens.Count;

        // Unlike an unknown id, a broken template is noticed only after the old screen has been
        // closed, so A is gone and the stack is one shorter.
        var error = Assert.Throws<InvalidOperationException>(() => Manager.ReplaceTop(id, null, null));
        _game.RunFrames(1);

        Assert.Equal(message, error.Message);
        Assert.Equal(broken - 1, Manager.OpenScreens.Count);
        Assert.DoesNotContain(_game.Root.Children, child => child.Name == id);
        Assert.False(a.Root.ActiveSelf);

        // The failed replacement's type goes to the next screen that opens.
        Manager.Open("B", null, null);
        Assert.Equal("B replace", _game.Views[^1]);
    }

    /// <summary>
    /// Beside the plain case, a numeric id is turned into text, a header without a text is passed
    /// over for the next one, and null, empty or header-less parameters give null.
    /// </summary>
    public static TheoryData<IScreenParams?, string?> ToastKeys => new()
    {
        { new ToastParams(new ToastHeaderParams(new LocalizedString("events", "events_fans_gift_header"))), "events_fans_gift_header" },
        { new ToastParams(new ToastHeaderParams(new LocalizedString("events", 42L))), "42" },
        { new ToastParams(new ToastBodyParams(new LocalizedString("events", "body"))), null },
        { new ToastParams(new ToastHeaderParams(null!), new ToastHeaderParams(new LocalizedString("shared", "second"))), "second" },
        { new ToastParams { ComponentParams = [] }, null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(ToastKeys))]
    public void The_toast_key_is_the_first_headers_entry_key_or_its_numeric_id(IScreenParams? parameters, string? key)
    {
        Assert.Equal(key, ScreenManager.GetToastKey(parameters));

        Manager.Open(ScreenIds.Toast, parameters, null);

        Assert.Equal(key ?? "", _game.Analytics.Single("screen_view")["toast_key"]);
    }

    [Theory]
    [InlineData(ScreenIds.Toast, null)]
    [InlineData(ScreenIds.InfinityToast, null)]
    [InlineData(ScreenIds.TextApplyDialogueToast, null)]
    [InlineData(ScreenIds.ImageToast, "audio/sfx/Complete.wav")]
    [InlineData(ScreenIds.FilmCreation_Exp, "audio/sfx/MovieReady.wav")]
    [InlineData(ScreenIds.Research, "audio/sfx/PopupOpen.wav")]
    public void Each_screen_opens_with_its_sound(string id, string? clip)
    {
        Manager.Open(id, new ToastParams(), null);

        // A null clip means that nothing at all was played; comparing whole lists also catches a
        // sound played twice.
        Assert.Equal(clip is null ? [] : [clip], _game.Host.Backend.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void The_calendar_pauses_under_a_frozen_top_and_runs_again_when_it_closes()
    {
        // Paused by hand first, so that it is the opening of B that sets the calendar running.
        _game.Calendar.Pause();
        Manager.Open("B", null, null);
        Assert.False(_game.Calendar.IsPaused.CurrentValue);

        Manager.Open("A", null, null);
        Assert.True(_game.Calendar.IsPaused.CurrentValue);

        Manager.CloseTop();
        Assert.False(_game.Calendar.IsPaused.CurrentValue);
    }

    [Fact]
    public void A_freeze_flag_set_with_the_parameters_gives_way_to_the_definition_one_set_on_registering_is_applied()
    {
        // The flag is set while the parameters are handed over, but B's definition is applied
        // later and clears it, so the calendar runs.
        _game.Probe.OnSetParams = (vm, _) => vm.IsTimelineFrozen = true;
        Manager.Open("B", null, null);
        Assert.False(_game.Calendar.IsPaused.CurrentValue);

        _game.Probe.OnSetParams = null;
        // Registering comes after the definition has been applied, so here the flag stays.
        _game.Probe.OnRegistered = vm => vm.IsTimelineFrozen = true;
        Manager.Open("B", null, null);
        Assert.True(_game.Calendar.IsPaused.CurrentValue);

        // The flag is changed on a screen already open; RefreshTimelineFreezing then reads it
        // again and carries it to the calendar.
        _game.ModelOf(_game.Top).IsTimelineFrozen = false;
        Manager.RefreshTimelineFreezing();
        Assert.False(_game.Calendar.IsPaused.CurrentValue);
    }

    [Fact]
    public void Two_opens_in_one_frame_activate_only_the_second_once_on_the_next_frame()
    {
        Manager.Open("A", null, null);
        Manager.Open("B", null, null);
        var (a, b) = (_game.ModelOf(Manager.OpenScreens[0]), _game.ModelOf(Manager.OpenScreens[1]));

        // Opening only schedules the activation. By the next frame B is on top, so A, covered
        // within the same frame, gets none.
        Assert.Equal(0, b.Activated);
        _game.RunFrames(3);

        Assert.Equal(0, a.Activated);
        Assert.Equal(1, b.Activated);
    }

    [Fact]
    public void Closing_all_tabs_brings_back_the_home_screen_whatever_is_on_top()
    {
        Manager.Open(ScreenTestGame.Home, null, null);
        Manager.Open(ScreenIds.MainMenu, null, null);
        Manager.CloseAllTabs();
        _game.RunFrames(2);

        Assert.Equal([ScreenTestGame.Home], _game.Ids);
        Assert.Equal(1, _game.ModelOf(_game.Top).Activated);
        // Home was still on the stack under the main menu, so it is reported as back and not
        // opened again.
        Assert.Equal("Home back", _game.Views[^1]);

        // OpenAsRoot takes Home off the stack, so CloseAllTabs has to open it afresh, hence "Home
        // open" at the end of the log.
        Manager.OpenAsRoot("A", null, null);
        Manager.CloseAllTabs();

        Assert.Equal([ScreenTestGame.Home], _game.Ids);
        Assert.Equal(["Home open", "MainMenu open", "Home back", "A root", "Home open"], _game.Views);
    }

    [Fact]
    public void The_open_signal_replaces_the_top_or_opens_as_root_and_reports_how()
    {
        Manager.Open("A", null, null);
        var a = _game.Top;

        _game.Bus.Fire(new OpenScreenSignal("B", null, OpenScreenSignal.OpenType.Replace, null));
        Assert.Equal(["B"], _game.Ids);
        Assert.False(a.Root.ActiveSelf);

        Manager.Open("C", null, null);
        var opened = 0;
        _game.Bus.Fire(new OpenScreenSignal("A", null, OpenScreenSignal.OpenType.OpenAsRoot, () => opened++));
        // An id that is not open closes nothing: A stays and the log gains no line.
        _game.Bus.Fire(new CloseScreenSignal("nothing"));

        Assert.Equal(["A"], _game.Ids);
        Assert.Equal(1, opened);
        Assert.Equal(["A open", "B replace", "C open", "A root"], _game.Views);
    }

    [Fact]
    public void Replacing_a_lower_screen_opens_the_new_one_on_top_and_keeps_the_rest_in_order()
    {
        Manager.Open("A", null, null);
        Manager.Open("B", null, null);
        Manager.Open("C", null, null);

        // The place of the replaced screen is not kept: B leaves the middle, C drops to 100 and
        // the new screen goes on top at 200.
        Manager.Replace(Manager.OpenScreens[1].ViewModel, ScreenIds.Research, null, null);

        Assert.Equal(["A", "C", ScreenIds.Research], _game.Ids);
        Assert.Equal([0, 100, 200], Manager.OpenScreens.Select(ScreenTestGame.OrderOf));
        Assert.Equal([false, false, true], Manager.OpenScreens.Select(ScreenTestGame.HasInput));
        Assert.Equal("Research replace", _game.Views[^1]);
    }

    [Fact]
    public void A_pop_up_reports_hidden_a_tenth_of_a_second_after_hide_and_its_replacement_opens_then()
    {
        Manager.Open("A", null, null);
        var popUp = _game.OpenAndSettle("PopUp");
        var hiddenAtFrames = new List<bool>();
        popUp.View.OnHidden.Subscribe(_ => hiddenAtFrames.Add(popUp.Root.ActiveSelf));

        Manager.ReplaceTop("B", null, null);

        Assert.Empty(hiddenAtFrames);
        // The pop-up is off the stack at once though still visible; A is on top but gets no input
        // while the replacement is waiting.
        Assert.Equal(["A"], _game.Ids);
        Assert.False(ScreenTestGame.HasInput(_game.Top));
        // Five frames are too few for the delay and eight are enough, which leaves some slack
        // around the tenth of a second.
        _game.RunFrames(5);
        Assert.Empty(hiddenAtFrames);
        _game.RunFrames(3);

        // Hidden while still shown, then switched off; the replacement opened on hidden.
        Assert.Equal([true], hiddenAtFrames);
        Assert.False(popUp.Root.ActiveSelf);
        Assert.Equal(["A", "B"], _game.Ids);
        Assert.Equal("B replace", _game.Views[^1]);
    }

    [Fact]
    public void A_screen_whose_parameters_fail_is_taken_away_and_the_one_below_keeps_its_input()
    {
        var a = _game.OpenAndSettle("A");
        // The parameters are set once the view model exists, so a failure here has to undo a
        // half-opened screen.
        _game.Probe.OnSetParams = (_, _) => throw new FormatException("bad parameters");

        Assert.Throws<FormatException>(() => Manager.Open("B", null, null));
        _game.RunFrames(1);

        Assert.Equal(["A"], _game.Ids);
        Assert.True(ScreenTestGame.HasInput(a));
        Assert.Single(_game.Root.Children);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_id_is_an_argument_error(string? id)
    {
        // Assert.Throws wants the exact type, so a null id must give a plain ArgumentException
        // just as an empty one does, while a null view model gives ArgumentNullException.
        Assert.Equal("id", Assert.Throws<ArgumentException>(() => Manager.IsTop(id!)).ParamName);
        Assert.Equal("id", Assert.Throws<ArgumentException>(() => Manager.Close(id!)).ParamName);
        Assert.Equal("viewModel", Assert.Throws<ArgumentNullException>(() => Manager.Close((IScreenViewModel)null!)).ParamName);
    }
}
