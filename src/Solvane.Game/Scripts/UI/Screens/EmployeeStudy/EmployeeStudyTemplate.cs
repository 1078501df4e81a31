using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.EmployeeCard;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>
/// The study screen: the employee's card on the left; on the right the tier toggles, a line naming what is listed
/// and the programs as rows with what they train and their prices; the start button under both.
/// </summary>
public sealed class EmployeeStudyTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/EmployeeStudy";

    private const float Width = 1720f;
    private const float ListWidth = Width - 112f - EmployeeCardBuilder.Width - 40f;
    private const float RowHeight = 104f;
    private const float CostWidth = 170f;

    private static readonly LayoutStyle Sides = UiStyle.Row with { Spacing = 40f, Align = TextAnchor.UpperLeft };
    private static readonly LayoutStyle Right = UiStyle.Column with { Spacing = 20f, FitHeight = true };
    private static readonly LayoutStyle RowLayout = UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft, Padding = new RectOffset(28f, 28f, 0f, 0f) };
    private static readonly LayoutStyle Texts = UiStyle.Column with { Spacing = 2f, Align = TextAnchor.MiddleLeft };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var localization = resources.Localization ?? throw new InvalidOperationException("The study screen's card needs the localization.");
        var frame = new ScreenFrame(parent, "EmployeeStudy", Width, resources.Icons, T("window_header"));
        var sides = UiBuilder.Group(frame.Content, "Sides", Sides, height: EmployeeCardBuilder.Height);
        var portraits = new CardPortraitRelay();
        var card = EmployeeCardBuilder.Build(new CardFrame(sides, "Employee", EmployeeCardBuilder.Width, EmployeeCardBuilder.Height), localization, portraits);

        var right = UiBuilder.Group(sides, "Programs", Right, width: ListWidth);
        var categories = Enum.GetValues<EmployeeStudyProgramCategory>();
        var toggles = new SegmentedChoice(right, "Categories", 220f, categories.Select(c => (c.ToString(), EmployeeStudyCategoryTextHelper.GetCategoryLs(c))).ToArray());
        var listed = UiBuilder.Text(right, "Listed", UiStyle.Body with { Wrap = false }, T("programs_listed"), ListWidth, 40f);
        var list = new ScrollList(right, "List", ListWidth, EmployeeCardBuilder.Height - UiStyle.ButtonHeight - 8f - 40f - 40f, UiStyle.List);
        var manager = list.Scroll.SceneObject.AddComponent(new EmployeeStudyProgramButtonsManager
        {
            ButtonTemplate = Row,
            Root = list.Content,
            ScrollCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui, horizontal: false, vertical: true)),
        });

        var start = frame.Buttons.Add("Start", UiStyle.PrimaryButton, T("start_button"), 400f).WithDisabledLook().WithPressAnimation(resources.Tweens);
        frame.AddCloseButton();

        return frame.Finish(new EmployeeStudyView
        {
            Canvases = [frame.Canvas],
            CurrentEmployeeCard = card,
            StartStudyButton = start.Button,
            StartStudyButtonLook = start.SceneObject.GetComponent<UIButtonInteractableHandler>()!,
            CategoryButtons = categories.Select((c, i) => (c, toggles.Options[i])).ToDictionary(p => p.c, p => p.Item2),
            CategoriesLse = listed,
            ProgramsManager = manager,
            Portraits = portraits,
        }, new EmployeeStudyInstaller());
    }

    private EmployeeStudyProgramButton Row(SceneObject content)
    {
        var card = new CardFrame(content, "Program", ListWidth - 24f, RowHeight, RowLayout, shadow: false).Selectable().InScrollList();
        // The button itself runs the program's command; the card only lends it its face.
        card.Clickable(() => { });
        var texts = UiBuilder.Group(card.SceneObject, "Texts", Texts, ListWidth - 24f - 56f - 2 * CostWidth - 32f, RowHeight);
        var name = UiBuilder.Text(texts, "Name", UiStyle.Body with { Bold = true, Wrap = false }, height: 44f);
        var characteristic = UiBuilder.Text(texts, "Characteristic", UiStyle.Caption with { Wrap = false }, height: 36f);
        var points = UiBuilder.Text(card.SceneObject, "ResearchPoints", UiStyle.Number.Colored(UiStyle.Research) with { Align = HorizontalTextAlignment.Right }, width: CostWidth, height: RowHeight);
        var money = UiBuilder.Text(card.SceneObject, "Money", UiStyle.Number.Colored(UiStyle.Money) with { Align = HorizontalTextAlignment.Right }, width: CostWidth, height: RowHeight);
        return card.SceneObject.AddComponent(new EmployeeStudyProgramButton
        {
            Button = card.Button!,
            NameLse = name,
            CharacteristicLse = characteristic,
            ResearchPointsCostLse = points,
            MoneyCostLse = money,
            SelectableBackplate = card.Selection!,
        });
    }

    private static LocalizedString T(string key) => new(EmployeeStudyCategoryTextHelper.TableReference, key);
}
