/*
 * Builds the scene objects of the company-creation window and hands their controls to a new
 * CreateCompanyView, together with the installer that binds it. Build lays out a preview card and
 * a form side by side in a toast frame, while Stage makes the picture that the character preview
 * draws into. Labels come from the localization table shared through CreateCompanyScreenHelper.
 */
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// The company-creation pop-up: the director standing on the left with the look and outfit pickers under them, the
/// two names and the choice of man or woman on the right, and the found button, grey until both names are given.
/// </summary>
public sealed class CreateCompanyTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/CreateCompany";

    private static readonly LayoutStyle PreviewColumn = UiStyle.Card with { Spacing = 18f, Align = TextAnchor.UpperCenter, ExpandWidth = false };
    private static readonly LayoutStyle FormColumn = UiStyle.Column with { Spacing = 38f, Align = TextAnchor.UpperLeft };


    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // The row has to fit the frame: 420 for the preview, 48 of spacing and 760 for the form
        // take 1228 of the 1380 width.
        var frame = new ToastFrame(parent, "CreateCompany", width: 1380f, content: UiStyle.Row with { Spacing = 48f });
        var preview = new CardFrame(frame.Content, "Preview", 420f, 560f, PreviewColumn, shadow: false).SceneObject;
        var figure = Stage(preview);
        var skin = new PickerRow(preview, "Skin", T("skin_label"));
        var wear = new PickerRow(preview, "Wear", T("wear_label"));

        var form = UiBuilder.Group(frame.Content, "Form", FormColumn, 760f, 560f);
        var companyName = new TextInput(FormRow.Above(form, "CompanyName", T("company_name_label")).SceneObject, "Input", T("company_name_placeholder"));
        var avatarName = new TextInput(FormRow.Above(form, "AvatarName", T("avatar_name_label")).SceneObject, "Input", T("avatar_name_placeholder"));
        // The order of the pairs matters: the view below takes Options[0] as the male button and
        // outline, and Options[1] as the female ones.
        var gender = new SegmentedChoice(FormRow.Above(form, "Gender", T("gender_label")).SceneObject, "Choice",
            ("Male", T("gender_male")), ("Female", T("gender_female")));

        var found = frame.Buttons.Add("Found", UiStyle.PrimaryButton, T("apply_button"), 420f).WithDisabledLook();
        var back = frame.AddCloseButton();

        // Setting Frame also fills the view's canvases, backdrop and window through the base
        // class, which the show and hide animations use.
        return frame.Finish(new CreateCompanyView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = found.Button,
            SelectMaleButton = gender.Options[0].Button.Button,
            SelectFemaleButton = gender.Options[1].Button.Button,
            SelectedMaleStroke = gender.Options[0].Outline,
            SelectedFemaleStroke = gender.Options[1].Outline,
            CompanyNameInputField = companyName.Field,
            AvatarNameInputField = avatarName.Field,
            BackButton = back,
            // The view's skin arrows step through the outfits, its override arrows through the looks.
            NextSkinButton = wear.Next,
            PreviousSkinButton = wear.Previous,
            NextOverrideButton = skin.Next,
            PreviousOverrideButton = skin.Previous,
            EmployeePreview = preview.AddComponent(new CreateCompanyEmployeePreview(figure, resources.Textures!, resources.Ui)),
        }, new CreateCompanyInstaller());
    }

    /// <summary>The box the director stands in, with a soft floor under the feet.</summary>
    private RawImage Stage(SceneObject preview)
    {
        var stage = UiBuilder.Box(preview, "Stage", 300f, 360f).SceneObject;
        var floor = UiObjects.CreateChild(stage, "Floor", new Vector2(240f, 20f));
        // Equal anchors pin the strip to the middle of the stage's bottom edge and keep its size
        // at 240 by 20, whatever the size of the stage.
        floor.AnchorMin = floor.AnchorMax = new Vector2(0.5f, 0f);
        floor.AnchoredPosition = new Vector2(0f, 2f);
        floor.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Background.WithAlpha(0.5f), Radius = 10, RaycastTarget = false });
        // The picture covers the whole stage, floor included; the floor stays visible around the
        // figure because the preview camera's background is fully transparent.
        var picture = UiObjects.CreateChild(stage, "Picture");
        picture.StretchToParent();
        return picture.SceneObject.AddComponent(new RawImage { RaycastTarget = false });
    }

    /// <summary>
    /// Keys are looked up in the company-creation table, so a new label needs an entry there.
    /// </summary>
    private static LocalizedString T(string key) => new(CreateCompanyScreenHelper.Table, key);
}
