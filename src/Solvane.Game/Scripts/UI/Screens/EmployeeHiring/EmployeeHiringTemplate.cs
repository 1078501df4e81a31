/*
 * Builds the hiring pop-up's object tree inside a toast frame and hands the live controls to an
 * EmployeeHiringView. Only the layout and fixed texts are decided here; the post's name, slider
 * range, level figure and price are filled in when the view binds. The two installers passed to
 * Finish supply the bindings for the screen's own pair and for the close button.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>The hiring pop-up: the post to fill, the level of the candidates on a slider, the price of the search (or the year the level opens) and the search button.</summary>
public sealed class EmployeeHiringTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/EmployeeHiring";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "EmployeeHiring");
        var rows = frame.Content;
        // Built without a text, because the post is known only from the screen's parameters; the
        // view sets it from the view model.
        var post = UiBuilder.Text(rows, "Specialization", UiStyle.Body.Colored(UiStyle.Secondary).Centered with { Bold = true }, height: 44f);
        UiBuilder.Text(rows, "Hint", UiStyle.Body.Colored(UiStyle.MutedText).Centered, T("body"), height: 80f);
        var level = FormRow.Beside(rows, "Level", T("level_label"));
        var slider = new UiSlider(level.SceneObject, "Slider", UiStyle.Primary, resources.Tweens, 360f);
        var value = UiBuilder.Label(level.SceneObject, "Value", UiStyle.Number.Colored(UiStyle.Stars), width: 60f, height: 48f);
        // The search_cost text given here is more than a first display: the view takes it from
        // this label on binding and reuses it as its price text.
        var cost = UiBuilder.Text(rows, "Cost", UiStyle.Body.Centered with { Bold = true }, T("search_cost"), height: 48f);
        var search = frame.Buttons.Add("Search", UiStyle.PrimaryButton, T("search_button"), 400f).WithDisabledLook().WithPressAnimation(resources.Tweens);
        frame.AddCloseButton();

        return frame.Finish(new EmployeeHiringView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = search.Button,
            ApplyButtonLook = search.SceneObject.GetComponent<UIButtonInteractableHandler>()!,
            SpecializationLse = post,
            HiringCostLse = cost,
            CostSlider = slider.Slider,
            LevelValue = value,
        }, new EmployeeHiringInstaller(), new CloseScreenButtonInstaller());
    }

    private static LocalizedString T(string key) => new(EmployeeHiringScreenHelper.TableReference, key);
}
