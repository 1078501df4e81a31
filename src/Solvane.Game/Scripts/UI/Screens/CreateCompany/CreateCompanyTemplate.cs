using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// The company-creation pop-up: the director standing on the left with the look and outfit pickers under them, the
/// two names and the choice of man or woman on the right, and the found button, grey until both names are given.
/// </summary>
public static class CreateCompanyTemplate
{
    public const string Path = "UI/Screens/CreateCompany";

    private const float FormWidth = 760f;

    public static void Register(TemplateRegistry templates, UiResources resources, StandingFigureLayout figures, ITextureStore textures) =>
        ToastTemplate.Add(templates, Path, parent => Build(parent, resources, figures, textures));

    private static SceneObject Build(SceneObject parent, UiResources resources, StandingFigureLayout figures, ITextureStore textures)
    {
        var table = CreateCompanyScreenHelper.Table;
        var parts = ToastTemplate.BuildParts(parent, "CreateCompany", ToastLook.Message, resources);
        var window = parts.Window.SceneObject;
        window.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1380f, 0f);

        var content = UiBuilder.Row(window, "Content", 48f, 560f).SceneObject;
        content.SetSiblingIndex(parts.Buttons.SiblingIndex);

        var previewPanel = ShellUiBuilder.Fixed(content, "Preview", 420f, 560f).SceneObject;
        previewPanel.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        var stage = UiObjects.CreateChild(previewPanel, "Stage").PlaceTopLeft(60, 24, 300, 360).SceneObject;
        var figure = stage.AddComponent(new StandingFigure(figures, textures));
        var floor = UiObjects.CreateChild(previewPanel, "Floor").PlaceTopLeft(90, 372, 240, 20);
        floor.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Background.WithAlpha(0.5f), Radius = 10, RaycastTarget = false });
        var preview = previewPanel.AddComponent(new CreateCompanyEmployeePreview(figure.Dress));
        var (previousSkin, nextSkin) = Picker(previewPanel, "Skin", 408, table, "skin_label");
        var (previousWear, nextWear) = Picker(previewPanel, "Wear", 484, table, "wear_label");

        var form = ShellUiBuilder.Fixed(content, "Form", FormWidth, 560f).SceneObject;
        // Every row keeps its own height; only the widths follow the form.
        form.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 14f,
            ChildAlignment = TextAnchor.UpperLeft,
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        FieldLabel(form, "CompanyNameLabel", table, "company_name_label");
        var companyName = ShellUiBuilder.InputField(form, "CompanyName", FormWidth, table, "company_name_placeholder");
        Gap(form, 10f);
        FieldLabel(form, "AvatarNameLabel", table, "avatar_name_label");
        var avatarName = ShellUiBuilder.InputField(form, "AvatarName", FormWidth, table, "avatar_name_placeholder");
        Gap(form, 10f);
        FieldLabel(form, "GenderLabel", table, "gender_label");
        var genders = ShellUiBuilder.Fixed(form, "Gender", FormWidth, UiStyle.ButtonHeight + 8f).SceneObject;
        genders.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 24f,
            Padding = new RectOffset(4, 4, 4, 4),
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
        });
        var male = GenderButton(genders, "Male", table, "gender_male", out var maleStroke);
        var female = GenderButton(genders, "Female", table, "gender_female", out var femaleStroke);

        var apply = ShellUiBuilder.ButtonWithDisabledLook(parts.Buttons, "Found", 420f, table, "apply_button");
        var back = ShellUiBuilder.CloseButton(window);

        parts.Root.AddComponent(new CreateCompanyView(resources.Tweens)
        {
            Canvases = [parts.Canvas],
            Background = parts.Backdrop,
            Window = parts.Window,
            ApplyButton = apply,
            SelectMaleButton = male,
            SelectFemaleButton = female,
            SelectedMaleStroke = maleStroke,
            SelectedFemaleStroke = femaleStroke,
            CompanyNameInputField = companyName,
            AvatarNameInputField = avatarName,
            BackButton = back,
            NextSkinButton = nextWear,
            PreviousSkinButton = previousWear,
            NextOverrideButton = nextSkin,
            PreviousOverrideButton = previousSkin,
            EmployeePreview = preview,
        });
        parts.Root.AddComponent(new TemplateContext([.. ToastTemplate.Installers(new CreateCompanyInstaller())]));
        return parts.Root;
    }

    /// <summary>"‹ caption ›" across the preview panel.</summary>
    private static (Button Previous, Button Next) Picker(SceneObject panel, string name, float y, string table, string entry)
    {
        var row = UiObjects.CreateChild(panel, name).PlaceTopLeft(24, y, 372, 64).SceneObject;
        row.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 16f,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        var previous = ShellUiBuilder.Arrow(row, "Previous", next: false, size: 64f);
        ShellUiBuilder.Text(row, "Caption", table, entry, UiStyle.BodySize, UiStyle.Text, bold: true, HorizontalTextAlignment.Center, width: 196f, height: 64f);
        var next = ShellUiBuilder.Arrow(row, "Next", next: true, size: 64f);
        return (previous, next);
    }

    private static void FieldLabel(SceneObject form, string name, string table, string entry) =>
        ShellUiBuilder.Text(form, name, table, entry, UiStyle.CaptionSize, UiStyle.MutedText, height: 36f);

    private static void Gap(SceneObject form, float height) => ShellUiBuilder.Fixed(form, "Gap", 0f, height);

    private static Button GenderButton(SceneObject row, string name, string table, string entry, out UISelectableBackplate stroke)
    {
        var button = UiBuilder.Button(row, name, primary: false, 300f, out var caption);
        caption.SetEntry(table, entry);
        stroke = ShellUiBuilder.SelectionOutline(button.SceneObject, UiStyle.ButtonRadius);
        return button;
    }
}
