/*
 * Plays the toast screen in a running test game and checks its texts, visible parts, place on the
 * screen stack and reported events. The constructor opens the home screen, and each test that
 * shows a toast then opens it with the parts it needs and lets it settle. Scene objects are found
 * by path under the game's root, and clicks use the same paths. Command wraps a test's action so
 * that it can record what was open when it ran.
 */
using ScreenIds = Solvane.UI.Core.Screens;
using System.Numerics;
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;
using Solvane.UI.Screens.Toast.Placement;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Screens.Toast;

public sealed class ToastTests : IDisposable
{
    private const string Buttons = "Toast/Window/Buttons/";

    /// <summary>
    /// Belongs to one test case, as xUnit makes a new instance for each, so open screens and
    /// recorded events don't carry over.
    /// </summary>
    private readonly ScreenTestGame _game = new();

    // A toast closes onto the screen below it; the only screen of a stack stays.
    public ToastTests() => _game.Manager.Open(ScreenTestGame.Home, null, null);

    public void Dispose() => _game.Dispose();

    private static LocalizedString Text(string key) => new("shared", key);

    /// <summary>
    /// Looks the path up anew on each call, so a check made after a toast is replaced doesn't read
    /// an object kept from before.
    /// </summary>
    private SceneObject Find(string path) => UiPath.Resolve(_game.Root, path);

    /// <summary>
    /// Also false when a parent is inactive, so a hidden button row hides its buttons here too.
    /// </summary>
    private bool Shows(string path) => Find(path).ActiveInHierarchy;

    /// <summary>
    /// Gives null for an object without a localized text, which then fails the comparison with the
    /// expected words.
    /// </summary>
    private string? ShownText(string path) => Find(path).GetComponent<LocalizedText>()?.CurrentText;

    private void Click(string path) => _game.Input.Click(_game.Root, path);

    [Fact]
    public void A_toast_with_a_header_and_a_body_shows_just_those_and_leaves_no_button_row()
    {
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(new ToastHeaderParams(Text("continue_button")), new ToastBodyParams(Text("thousands_value").With("value", "7"))));

        Assert.Equal("Continue", ShownText("Toast/Window/Header"));
        Assert.Equal("7K", ShownText("Toast/Window/Body"));
        Assert.False(Shows("Toast/Window/Pagination"));
        Assert.All(new[] { "Continue", "Apply", "Decline", "PaidApply", "PaidDecline" }, name => Assert.False(Shows(Buttons + name)));
        // Hiding the buttons isn't enough: the row must also be left out of the layout, or it
        // could still take up space in the window.
        Assert.True(LayoutUtility.IsIgnored(Find("Toast/Window/Buttons")));
    }

    /// <summary>
    /// Without an action the toast closes whatever the flag says. With one, the flag decides: true
    /// closes first and then runs the action, false runs it and leaves the toast open.
    /// </summary>
    public static TheoryData<bool, bool, bool> ContinueCases => new()
    {
        // has action, close after apply, toast still open after the press
        { false, false, false },
        { false, true, false },
        { true, true, false },
        { true, false, true },
    };

    [Theory]
    [MemberData(nameof(ContinueCases))]
    public void The_continue_button_closes_first_runs_the_action_or_leaves_the_screen_to_it(bool hasAction, bool closeAfterApply, bool staysOpen)
    {
        // Stays null if the action never runs; otherwise it holds how many screens were open at
        // that moment, which shows the order of closing and running.
        int? openWhenRun = null;
        Action? action = hasAction ? () => openWhenRun = _game.Manager.OpenScreens.Count : null;
        // No label is passed, so the text checked below is the button's default.
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(new ToastContinueButtonParams(action, null, closeAfterApply)));

        Assert.Equal("Continue", ShownText(Buttons + "Continue/Label"));
        Click(Buttons + "Continue");

        Assert.Equal(staysOpen, _game.Manager.IsTop(ScreenIds.Toast));
        // 1 means just the home screen was left when the action ran, 2 that the toast was still
        // above it.
        Assert.Equal(hasAction ? closeAfterApply ? 1 : 2 : null, openWhenRun);
    }

    [Fact]
    public void A_placed_toast_keeps_to_its_corner_within_the_margins_and_is_centred_in_its_own_look_again_without_a_placement()
    {
        // Far wider than the screen, and lifted off the bottom edge.
        var placement = new ToastPlacement(ToastAnchor.BottomRight, 5000f, new Vector2(0f, 100f));
        var first = _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(new ToastHeaderParams(Text("continue_button"))) { Placement = placement });
        var window = Find("Toast/Window").GetComponent<RectTransform>()!;
        var layout = Find("Toast/Window").GetComponent<VerticalLayoutGroup>()!;
        var screen = Find("Toast").GetComponent<RectTransform>()!.Rect;

        // The wanted width of 5000 is cut to the screen less a margin on each side.
        Assert.Equal(screen.Width - 2f * UiStyle.Margin, window.Rect.Width, 0.5f);
        Assert.Equal(screen.XMax - UiStyle.Margin, window.LocalPosition.X + window.Rect.XMax, 0.5f);
        // The offset counts from the margin and not from the screen's edge, so the window's bottom
        // sits at the margin plus 100.
        Assert.Equal(screen.Y + UiStyle.Margin + 100f, window.LocalPosition.Y + window.Rect.Y, 0.5f);
        Assert.Equal(UiStyle.CompactWindow.Padding, layout.Padding);

        // New parameters on the open screen, without a placement, give the window the frame's own look back.
        first.ViewModel.SetParams(new ToastParams(new ToastHeaderParams(Text("continue_button"))));
        // The layout needs frames to run before the rectangles hold the new sizes. Window and
        // layout are the components found earlier, so this shows the same window being restored.
        _game.RunFrames(2);
        Assert.Equal(ToastFrame.DefaultWidth, window.Rect.Width, 0.5f);
        // Position plus the rectangle's centre gives the middle of the window whatever its pivot,
        // and zero is the middle of its parent.
        Assert.Equal(Vector2.Zero, new Vector2(window.LocalPosition.X, window.LocalPosition.Y) + window.Rect.Center);
        Assert.Equal(UiStyle.Window.Padding, layout.Padding);
    }

    [Fact]
    public void The_page_counter_shows_both_numbers_as_given()
    {
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(new ToastPaginationParams(2, 5)));

        Assert.True(Shows("Toast/Window/Pagination"));
        Assert.Equal("2 / 5", ShownText("Toast/Window/Pagination"));
    }

    [Theory]
    [InlineData("Apply", true)]
    [InlineData("Decline", false)]
    public void Either_dialogue_button_closes_the_toast_then_runs_its_command_reported_under_the_apply_text(string button, bool isApply)
    {
        // Each command notes the number of open screens, so "1 open" proves the toast had closed
        // before it ran.
        var ran = new List<string>();
        var apply = Command(() => ran.Add($"apply with {_game.Manager.OpenScreens.Count} open"));
        var decline = Command(() => ran.Add($"decline with {_game.Manager.OpenScreens.Count} open"));
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(
            new ToastApplyDialogueParams(apply, decline, new LocalizedString("events", "events_fans_gift_apply"), new LocalizedString("events", "events_fans_gift_decline"))));

        Click(Buttons + button);

        // Comparing the whole list also proves that the other command didn't run and that this one
        // ran once.
        Assert.Equal([$"{(isApply ? "apply" : "decline")} with 1 open"], ran);
        var choice = _game.Analytics.Single("event_choice");
        // The id is the apply text's key without "events_" in front and "_apply" behind, for
        // either button.
        Assert.Equal("fans_gift", choice["event_id"]);
        Assert.Equal(isApply ? "apply" : "decline", choice["choice"]);
        Assert.Equal("free", _game.Analytics.Single("event_offered")["offer_type"]);
    }

    [Fact]
    public void Declining_without_a_command_only_closes_and_reports()
    {
        // Only the apply text comes from the events texts here, so the report of the decline can't
        // rest on the decline text.
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(
            new ToastApplyDialogueParams(Command(() => { }), null, new LocalizedString("events", "events_risk_leak_apply"), Text("continue_button"))));

        Click(Buttons + "Decline");

        Assert.Equal([ScreenTestGame.Home], _game.Ids);
        Assert.Equal("decline", _game.Analytics.Single("event_choice")["choice"]);
    }

    [Fact]
    public void A_paid_dialogue_follows_its_price_while_shown_and_shows_a_cost_text_in_its_place()
    {
        var price = new ReactiveProperty<int>(12000);
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(
            new ToastApplyPaymentDialogueParams(null, null, price, Text("continue_button"), Text("continue_button"), null, closeOnApply: true)));

        Assert.Equal("12K <sprite=6>", ShownText(Buttons + "PaidApply/Cost"));
        // The price changes with no frame run in between, so the label has to follow the property
        // itself.
        price.Value = 15000;
        Assert.Equal("15K <sprite=6>", ShownText(Buttons + "PaidApply/Cost"));

        // The cost text wins over the price of 500. Its template adds the K to any value, so
        // "free" reads "freeK", with no sprite after it.
        _game.Manager.ReplaceTop(ScreenIds.Toast, new ToastParams(
            new ToastApplyPaymentDialogueParams(null, null, 500, Text("continue_button"), Text("continue_button"), Text("thousands_value").With("value", "free"), closeOnApply: true)), null);
        // ReplaceTop doesn't wait for the new toast as OpenAndSettle does, so the frames are run
        // by hand.
        _game.RunFrames(10);
        Assert.Equal("freeK", ShownText(Buttons + "PaidApply/Cost"));
    }

    [Fact]
    public void A_paid_dialogue_that_does_not_close_on_apply_stays_open_and_its_decline_always_closes()
    {
        var applied = 0;
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(
            new ToastApplyPaymentDialogueParams(Command(() => applied++), null, 3000, Text("continue_button"), Text("continue_button"), null, closeOnApply: false)));

        Click(Buttons + "PaidApply");
        Assert.Equal(1, applied);
        Assert.True(_game.Manager.IsTop(ScreenIds.Toast));

        // No decline command is given and closing on apply is off, yet this button must still
        // close the toast.
        Click(Buttons + "PaidDecline");
        Assert.Equal([ScreenTestGame.Home], _game.Ids);
    }

    [Fact]
    public void Setting_the_same_parameters_again_refreshes_every_part()
    {
        var parameters = new ToastParams(new ToastHeaderParams(Text("continue_button")));
        var toast = _game.OpenAndSettle(ScreenIds.Toast, parameters);
        Assert.False(Shows("Toast/Window/Pagination"));

        // The list is changed inside the object the toast already holds. If SetParams skipped an
        // object it had seen before, the counter would stay hidden.
        parameters.ComponentParams.Add(new ToastPaginationParams(1, 2));
        toast.ViewModel.SetParams(parameters);

        Assert.Equal("1 / 2", ShownText("Toast/Window/Pagination"));
    }

    [Fact]
    public void A_toast_keeps_its_part_list_set()
    {
        // A null list is refused when it is assigned, so the mistake shows up there and not later
        // when the toast is shown.
        Assert.Throws<ArgumentNullException>(() => new ToastParams().ComponentParams = null!);
    }

    [Fact]
    public void Esc_presses_a_toasts_continue_button_but_leaves_a_question_open()
    {
        // The question uses another screen id and lies under the plain toast, so the two presses
        // of Esc meet them one after the other.
        _game.OpenAndSettle(ScreenIds.TextApplyDialogueToast, new ToastParams(
            new ToastApplyDialogueParams(null, null, Text("continue_button"), Text("continue_button"))));
        _game.OpenAndSettle(ScreenIds.Toast, new ToastParams(new ToastContinueButtonParams(null, null, false)));

        _game.Input.PressKey(Key.Escape);
        _game.RunFrames(10);
        Assert.Equal([ScreenTestGame.Home, ScreenIds.TextApplyDialogueToast], _game.Ids);

        // The question is now on top and offers two answers. Esc must choose neither, so the stack
        // stays the same.
        _game.Input.PressKey(Key.Escape);
        _game.RunFrames(10);
        Assert.Equal([ScreenTestGame.Home, ScreenIds.TextApplyDialogueToast], _game.Ids);
    }

    /// <summary>
    /// The command can execute from the start and runs the action synchronously, so what the action
    /// records is the state at the press. The subscription is left to live as long as the command.
    /// </summary>
    private static ReactiveCommand<Unit> Command(Action run)
    {
        var command = new ReactiveCommand<Unit>();
        command.Subscribe(_ => run());
        return command;
    }
}
