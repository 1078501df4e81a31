/*
 * Builds the scene objects of the research screen and hands them to a ResearchView, with the
 * installer that binds its view model. Build works from the top down: tabs, info line, program
 * list, then buttons. It creates no program rows itself; it gives Row to the buttons manager as
 * the template for them. Texts that depend on the model get their final content from the view once
 * it is bound.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Research;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Research;

/// <summary>
/// The research screen: a tab per category, a line naming the tab and the post its programs need, the tab's programs
/// as rows with their prices, and the start button.
/// </summary>
public sealed class ResearchTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/Research";

    private const float Width = 1720f;
    /// <summary>
    /// 1720 - 112 = 1608; Row takes off another 24, so a program row is 1584 wide.
    /// </summary>
    private const float ListWidth = Width - 112f;
    private const float RowHeight = 88f;

    private static readonly LayoutStyle InfoLayout = UiStyle.Row with { Spacing = 48f };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ScreenFrame(parent, "Research", Width, resources.Icons, T("window_header"));
        // This one array makes both the tab labels and, further down, the dictionary of tab
        // buttons. The two are matched by index, so it must not be sorted or filtered for one use
        // only.
        var categories = Enum.GetValues<ResearchProgramCategory>();
        var tabs = new SegmentedChoice(frame.Content, "Tabs", 120f, categories.Select(c => (c.ToString(), ResearchCategoryTextHelper.GetCategoryLs(c))).ToArray());
        var info = UiBuilder.Group(frame.Content, "Info", InfoLayout, height: 44f);
        // The "programs_of" entry set here stays on the text; ResearchCategoryTextHelper only
        // swaps its "value" argument when the tab changes.
        var category = UiBuilder.Text(info, "Category", UiStyle.Body with { Wrap = false }, T("programs_of"), 640f, 44f);
        // Built without a string, because the view sets the whole reference when a post is
        // required and hides the text when none is.
        var required = UiBuilder.Text(info, "RequiredSpecialization", UiStyle.Body.Colored(UiStyle.MutedText) with { Wrap = false, Align = HorizontalTextAlignment.Right }, width: 640f, height: 44f);
        // The height is 4 * (88 + 16) + 24 = 440, room for four rows with 16 for each gap; more
        // programs scroll.
        var list = new ScrollList(frame.Content, "Programs", ListWidth, 4 * (RowHeight + 16f) + 24f, UiStyle.List);
        var manager = list.Scroll.SceneObject.AddComponent(new ResearchProgramButtonsManager
        {
            ButtonTemplate = Row,
            Root = list.Content,
            ScrollCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui, horizontal: false, vertical: true)),
        });
        var start = frame.Buttons.Add("Start", UiStyle.PrimaryButton, T("start_button"), 400f).WithDisabledLook().WithPressAnimation(resources.Tweens);
        frame.AddCloseButton();

        return frame.Finish(new ResearchView
        {
            Canvases = [frame.Canvas],
            StartButton = start.Button,
            StartButtonLook = start.SceneObject.GetComponent<UIButtonInteractableHandler>()!,
            CategoryButtons = categories.Select((c, i) => (c, tabs.Options[i])).ToDictionary(p => p.c, p => p.Item2),
            CategoriesLse = category,
            RequiredSpecializationLse = required,
            ProgramsManager = manager,
        }, new ResearchScreenInstaller());
    }

    private static ResearchProgramButton Row(SceneObject content)
    {
        var row = new ProgramRow(content, ListWidth - 24f, RowHeight, withCaption: false);
        return row.SceneObject.AddComponent(new ResearchProgramButton
        {
            Button = row.Button,
            NameLse = row.Name,
            ResearchPointsCostLse = row.ResearchPoints,
            MoneyCostLse = row.Money,
            SelectableBackplate = row.Selection,
        });
    }

    private static LocalizedString T(string key) => new(ResearchCategoryTextHelper.TableReference, key);
}
