/*
 * Plays the first launch through the interface, from the analytics question to a founded company,
 * and checks which names the form accepts. The first test walks the whole way, quits and starts a
 * second game on the data of the first. The others reach the form through OpenCompanyCreation,
 * type or paste names, press Found and read the outcome from the services. The popups have to be
 * answered in order, since the question lies above the message whose button leads to the form.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.CreateCompany;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class FirstLaunchTests
{
    private const string Form = "CreateCompany/Window/Content/Form";

    [Fact]
    public void A_new_player_is_welcomed_founds_a_company_without_a_way_back_and_a_restart_continues_it()
    {
        // Declared outside the block because it must outlive the first game: the second one is
        // started from it.
        string data;
        // A using block rather than a using declaration, so the first game is disposed before the
        // second one opens the same data.
        using (var game = new ShellGame())
        {
            Assert.Equal(["Toast", "TextApplyDialogueToast"], game.Stack);
            game.Click("TextApplyDialogueToast/Window/Buttons/Decline");
            game.Frames(10);
            Assert.Equal(["Toast"], game.Stack);

            game.Click("Toast/Window/Buttons/Continue");
            game.Frames(10);
            Assert.Equal(["CreateCompany"], game.Stack);
            // With no company to return to, the form hides its close button.
            Assert.False(game.Find("CreateCompany/Window/Close").ActiveSelf);

            game.TypeInto($"{Form}/CompanyName/Input", "Silver Lantern");
            game.TypeInto($"{Form}/AvatarName/Input", "Alex Morrow");
            game.Click($"{Form}/Gender/Choice/Female");
            game.Click("CreateCompany/Window/Content/Preview/Skin/NextSlot/Next");
            game.Click("CreateCompany/Window/Buttons/Found");
            game.Frames(10);

            Assert.Equal(["Studio"], game.Stack);
            var company = game.Resolve<CompanyService>().CurrentCompany!;
            Assert.Equal("Silver Lantern", company.Name);
            var producer = game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.Employees
                .Single(e => e.Specialization == EmployeeSpecialization.Producer);
            Assert.Equal(("Alex Morrow", EmployeeGender.Female), (producer.CustomName, producer.Gender));
            Assert.NotNull(game.Resolve<GameDateService>().CurrentDate.CurrentValue);
            game.Resolve<CompanyService>().Tick();
            data = game.Quit();
        }

        using var again = new ShellGame(data);
        try
        {
            // No question, message or form comes up this time: the restart goes straight to the
            // studio.
            Assert.Equal(["Studio"], again.Stack);
            Assert.Equal("Silver Lantern", again.Resolve<CompanyService>().CurrentCompany?.Name);
        }
        finally
        {
            // Cleared in a finally so that it also happens when an assertion fails. The game is
            // disposed after this block, so the flag is already set by then.
            again.Host.KeepDataDirectory = false;
        }
    }

    /// <summary>
    /// Each row spoils one name and leaves the other valid, so either field alone must hold the
    /// button back. Plain whitespace checks are not enough: U+3164, for instance, draws as a blank
    /// but Unicode classes it as a letter, and U+202E and lone combining marks are not whitespace
    /// either.
    /// </summary>
    [Theory]
    [InlineData("", "Alex")]
    [InlineData("   ", "Alex")]
    [InlineData("Silver Lantern", "\U0001F600\u2605")]
    [InlineData("\uFEFF", "Alex")]
    [InlineData("\u3164\u3164", "Alex")]
    [InlineData("Silver Lantern", "\u202E")]
    [InlineData("\u2800\u00A0\u2007", "Alex")]
    [InlineData("\u115F\u1160\uFFA0", "Alex")]
    [InlineData("Silver Lantern", "\u0301\u034F")]
    public void Blank_or_emoji_only_names_leave_apply_grey_and_a_click_founds_nothing(string companyName, string avatarName)
    {
        using var game = new ShellGame();
        OpenCompanyCreation(game);

        game.TypeInto($"{Form}/CompanyName/Input", companyName);
        game.TypeInto($"{Form}/AvatarName/Input", avatarName);
        var apply = game.Find("CreateCompany/Window/Buttons/Found");
        Assert.False(apply.GetComponent<UIButtonInteractableHandler>()!.IsShownEnabled);
        // The button looks grey but still takes clicks, so the click below really arrives and the
        // refusal has to come from the handling of it.
        Assert.True(apply.GetComponent<Button>()!.IsClickable());
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(5);

        Assert.Equal(["CreateCompany"], game.Stack);
        // The storage is asked, not only the current company, so a company written but not loaded
        // would be noticed too.
        Assert.Empty(game.Resolve<CompanyStorageHandler>().GetCompanies());
    }

    [Fact]
    public void Characters_the_fonts_cannot_draw_are_kept_out_like_emoji_and_the_hint_says_what_is_taken()
    {
        using var game = new ShellGame();
        // The game's fonts have no CJK; the headless ones are told so.
        game.Host.Backend.FontMetrics.WithoutGlyph('\u4E2D').WithoutGlyph('\u6587');
        OpenCompanyCreation(game);
        Assert.StartsWith("Latin or Cyrillic letters", game.Find($"{Form}/CompanyName/Input/Placeholder").GetComponent<TextLabel>()!.Text);

        // Both characters lack a glyph, so the field stays empty. The paste further down then
        // starts from nothing.
        game.TypeInto($"{Form}/CompanyName/Input", "\u4E2D\u6587");
        game.TypeInto($"{Form}/AvatarName/Input", "Li \u4E2D");
        // Typing the avatar name moved the focus away, so the field is clicked again before the
        // paste. Of the pasted text only "Ni" is left.
        game.Click($"{Form}/CompanyName/Input");
        game.Input.Paste("Ni\u6587");
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(5);

        Assert.Equal("Ni", game.Resolve<CompanyService>().CurrentCompany!.Name);
        var producer = game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.Employees
            .Single(e => e.Specialization == EmployeeSpecialization.Producer);
        // Only the character without a glyph is dropped. The blank typed before it stays, so "Li "
        // keeps its trailing space.
        Assert.Equal("Li ", producer.CustomName);
    }

    [Fact]
    public void Names_are_stored_as_typed_with_their_blanks_and_cut_at_twenty_four_units()
    {
        using var game = new ShellGame();
        OpenCompanyCreation(game);

        game.TypeInto($"{Form}/CompanyName/Input", "  North Light ");
        game.Click($"{Form}/AvatarName/Input");
        // The text is 33 UTF-16 units long: one for A, two for the emoji and thirty for the b's.
        // The emoji must go before the cut to 24, which leaves A and 23 b's. Cutting first would
        // leave only 21 b's.
        game.Input.Paste("A\U0001F600" + new string('b', 30));
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(5);

        var company = game.Resolve<CompanyService>().CurrentCompany!;
        Assert.Equal("  North Light ", company.Name);
        var producer = game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.Employees
            .Single(e => e.Specialization == EmployeeSpecialization.Producer);
        Assert.Equal("A" + new string('b', CreateCompanyView.NameCharacterLimit - 1), producer.CustomName);
    }

    /// <summary>Answers the analytics question and takes the first-launch message's way to company creation.</summary>
    internal static void OpenCompanyCreation(ShellGame game)
    {
        // The question is on top of the stack and must go first. The frames after each click let
        // the screens finish changing before the next one is looked up.
        game.Click("TextApplyDialogueToast/Window/Buttons/Decline");
        game.Frames(10);
        game.Click("Toast/Window/Buttons/Continue");
        game.Frames(10);
    }
}
