/*
 * Builds the study screen's scene objects and hands the parts that change at run time to an
 * EmployeeStudyView, together with the installer that supplies its view model. The card and the
 * tier toggles are made once here, while program rows are made later by the manager through Row.
 * Fixed texts come from the study table through T. Sizes are worked out from the card's, so that
 * both columns fit side by side.
 */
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
    /// <summary>
    /// What the card leaves free: 1720 - 112 - 40 = 1568, less the card's width. The 40 equals the
    /// spacing in Sides, so a change to one needs the other.
    /// </summary>
    private const float ListWidth = Width - 112f - EmployeeCardBuilder.Width - 40f;
    private const float RowHeight = 104f;

    private static readonly LayoutStyle Sides = UiStyle.Row with { Spacing = 40f, Align = TextAnchor.UpperLeft };
    private static readonly LayoutStyle Right = UiStyle.Column with { Spacing = 20f, FitHeight = true };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before any object is made, so a missing localization leaves no half-built screen
        // under the parent.
        var localization = resources.Localization ?? throw new InvalidOperationException("The study screen's card needs the localization.");
        var frame = new ScreenFrame(parent, "EmployeeStudy", Width, resources.Icons, T("window_header"));
        var sides = UiBuilder.Group(frame.Content, "Sides", Sides, height: EmployeeCardBuilder.Height);
        // The same relay goes to the card and to the view. The card is built before any portrait
        // source is known, and the view plugs one in when it binds.
        var portraits = new CardPortraitRelay();
        var card = EmployeeCardBuilder.Build(new CardFrame(sides, "Employee", EmployeeCardBuilder.Width, EmployeeCardBuilder.Height), localization, portraits);

        var right = UiBuilder.Group(sides, "Programs", Right, width: ListWidth);
        // This one array orders both the toggles and the CategoryButtons pairs below, where tier i
        // is matched with toggles.Options[i]. Reordering it for only one of them would make
        // toggles pick the wrong tier.
        var categories = Enum.GetValues<EmployeeStudyProgramCategory>();
        var toggles = new SegmentedChoice(right, "Categories", 220f, categories.Select(c => (c.ToString(), EmployeeStudyCategoryTextHelper.GetCategoryLs(c))).ToArray());
        var listed = UiBuilder.Text(right, "Listed", UiStyle.Body with { Wrap = false }, T("programs_listed"), ListWidth, 40f);
        // Takes the card's height less what stands above the list: the toggles' button height and
        // 8, 40 for the line of text, and 40 for the column's two gaps of 20. Another child in the
        // column needs its height and one more gap taken off.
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

    /// <summary>
    /// Serves the manager as its row factory. The caption is asked for with withCaption, which is
    /// what the non-null use of row.Caption relies on.
    /// </summary>
    private static EmployeeStudyProgramButton Row(SceneObject content)
    {
        var row = new ProgramRow(content, ListWidth - 24f, RowHeight, withCaption: true);
        return row.SceneObject.AddComponent(new EmployeeStudyProgramButton
        {
            Button = row.Button,
            NameLse = row.Name,
            CharacteristicLse = row.Caption!,
            ResearchPointsCostLse = row.ResearchPoints,
            MoneyCostLse = row.Money,
            SelectableBackplate = row.Selection,
        });
    }

    private static LocalizedString T(string key) => new(EmployeeStudyCategoryTextHelper.TableReference, key);
}
