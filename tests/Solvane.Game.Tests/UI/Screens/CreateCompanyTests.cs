/*
 * Covers the company creation screen: the wrap-round index behind its arrows, the look shown in
 * the preview, and the ways out of the screen. Open walks the first-launch flow and returns the
 * live view, after which the tests click by path and compare the view model with what is drawn.
 * Each test starts its own ShellGame, so changes to the configuration or the saved companies do
 * not carry over.
 */
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Screens.CreateCompany;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class CreateCompanyTests
{
    private const string Preview = "CreateCompany/Window/Content/Preview";

    /// <summary>
    /// The remainder in C# keeps the sign of the dividend, so −5 over 4 gives −1 and must be lifted
    /// to 3. A count of zero or less yields 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 3)]
    [InlineData(4, 4, 0)]
    [InlineData(5, 4, 1)]
    [InlineData(-5, 4, 3)]
    [InlineData(2, 0, 0)]
    [InlineData(3, -2, 0)]
    public void Positions_wrap_round_the_list_both_ways(int index, int count, int wrapped) =>
        Assert.Equal(wrapped, CreateCompanyViewModel.WrapIndex(index, count));

    private static CreateCompanyView Open(ShellGame game)
    {
        FirstLaunchTests.OpenCompanyCreation(game);
        return game.Find("CreateCompany").GetComponent<CreateCompanyView>()!;
    }

    [Fact]
    public void The_arrows_cycle_skins_and_outfits_round_and_a_change_of_gender_starts_again_from_the_first_look()
    {
        using var game = new ShellGame();
        var view = Open(game);
        var vm = view.VM!;
        var preview = view.EmployeePreview!;
        Assert.Equal(("man_01_skin_light", "man_01_wear"), (vm.EmployeeVariableSkinConfig.CurrentValue!.SkinId, vm.EmployeeVariableSkinConfig.CurrentValue.WearId));
        // The director stands as the floor's rig, dressed in the chosen look, drawn into the preview's picture.
        var first = preview.Character;
        Assert.NotNull(first);
        Assert.NotNull(game.Find($"{Preview}/Stage/Picture").GetComponent<RawImage>()!.RenderTexture);

        // Going back from the first skin wraps to the last one.
        game.Click($"{Preview}/Skin/PreviousSlot/Previous");
        Assert.Equal("man_04_skin_black", vm.EmployeeVariableSkinConfig.CurrentValue!.SkinId);
        // The first click wraps from the last skin to man_01 and the second moves on to man_02.
        // The outfit has its own position, so one click takes it to man_02_wear.
        game.Click($"{Preview}/Skin/NextSlot/Next");
        game.Click($"{Preview}/Skin/NextSlot/Next");
        game.Click($"{Preview}/Wear/NextSlot/Next");
        Assert.Equal(("man_02_skin_black", "man_02_wear"), (vm.EmployeeVariableSkinConfig.CurrentValue!.SkinId, vm.EmployeeVariableSkinConfig.CurrentValue.WearId));
        // A change of look replaces the character instead of redressing it, so a reference to the
        // old one must not be kept.
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotNull(preview.Character);

        game.Click("CreateCompany/Window/Content/Form/Gender/Choice/Female");
        Assert.Equal(("woman_01_skin_light", "woman_01_wear"), (vm.EmployeeVariableSkinConfig.CurrentValue!.SkinId, vm.EmployeeVariableSkinConfig.CurrentValue.WearId));
        Assert.Equal((false, true), (view.SelectedMaleStroke.IsSelected, view.SelectedFemaleStroke.IsSelected));
        // Coming back to the male looks starts at the first again; the earlier choice of man_02 is
        // not remembered.
        game.Click("CreateCompany/Window/Content/Form/Gender/Choice/Male");
        Assert.Equal(("man_01_skin_light", "man_01_wear"), (vm.EmployeeVariableSkinConfig.CurrentValue!.SkinId, vm.EmployeeVariableSkinConfig.CurrentValue.WearId));
    }

    [Fact]
    public void With_a_single_skin_and_outfit_the_arrows_are_off_and_without_any_the_preview_is_empty_yet_founding_works()
    {
        using var game = new ShellGame();
        var skins = game.Resolve<EmployeesSkinsConfig>();
        // Set before the screen opens, so that it is built from these lists. Both hold only a male
        // look, which leaves one choice for a man and none for a woman.
        skins.PlayerSkins = ["man_03_skin_light"];
        skins.PlayerWears = ["man_03_wear"];
        var view = Open(game);

        Assert.All(new[] { "Skin/PreviousSlot/Previous", "Skin/NextSlot/Next", "Wear/PreviousSlot/Previous", "Wear/NextSlot/Next" },
            arrow => Assert.False(game.Find($"{Preview}/{arrow}").GetComponent<Button>()!.Interactable));

        game.Click("CreateCompany/Window/Content/Form/Gender/Choice/Female");
        // No look fits, so the configuration is null and the preview holds no character, but the
        // Found button must still work.
        Assert.Null(view.VM!.EmployeeVariableSkinConfig.CurrentValue);
        Assert.Null(view.EmployeePreview!.Character);
        game.TypeInto("CreateCompany/Window/Content/Form/CompanyName/Input", "Aurora");
        game.TypeInto("CreateCompany/Window/Content/Form/AvatarName/Input", "Ann");
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(10);

        Assert.Equal(["Studio"], game.Stack);
    }

    [Fact]
    public void From_the_main_menu_there_is_a_way_back_and_it_changes_nothing()
    {
        // The first company is founded only to have a game running, since the way back is tested
        // from the main menu over the studio.
        using var game = new ShellGame();
        FirstLaunchTests.OpenCompanyCreation(game);
        game.TypeInto("CreateCompany/Window/Content/Form/CompanyName/Input", "Aurora");
        game.TypeInto("CreateCompany/Window/Content/Form/AvatarName/Input", "Ann");
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(10);

        game.ClickMenu("NewGame");
        game.Frames(10);
        Assert.Equal(["Studio", "MainMenu", "CreateCompany"], game.Stack);
        game.Click("CreateCompany/Window/Close");
        game.Frames(10);

        Assert.Equal(["Studio", "MainMenu"], game.Stack);
        // Only the first company is stored: leaving the form, opened a second time, creates none.
        Assert.Single(game.Resolve<Solvane.Core.Company.CompanyStorageHandler>().GetCompanies());
    }
}
