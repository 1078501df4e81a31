/*
 * Builds the candidates screen as two sibling groups in one frame, the card page and the warning
 * page, of which the view shows one at a time. Card makes all four employee cards, and they share
 * one portrait relay that is created empty here and plugged in by the view when it binds. The
 * holder's card is built twice, once for each page, because each page has its own object tree.
 * Finish receives the view with its controls, along with the installers for the screen's pair and
 * for its close button.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.EmployeeCard;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>
/// The candidates screen, two pages in one window: the holder of the post and the two candidates side by side with
/// the replace button; then the warning with the holder's card, and the choice to go back or to hire.
/// </summary>
public sealed class EmployeeHiringCandidatesTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/EmployeeHiringCandidates";

    /// <summary>
    /// The spacing of 48 is counted again in the frame's width in Build, so the two must change
    /// together.
    /// </summary>
    private static readonly LayoutStyle Cards = UiStyle.Row with { Spacing = 48f, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Slot = UiStyle.Column with { Spacing = 12f, ExpandWidth = false, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Page = UiStyle.Column with { Spacing = 24f, FitHeight = true };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // The cards can't be built without localization, so a missing one stops the build before
        // any object is created.
        var localization = resources.Localization ?? throw new InvalidOperationException("The candidates' cards need the localization.");
        // Wide enough for three cards and the two 48-unit gaps between them, with 112 more added.
        var frame = new ScreenFrame(parent, "EmployeeHiringCandidates", 3 * EmployeeCardBuilder.Width + 2 * 48f + 112f, resources.Icons, T("candidates_header"));
        var portraits = new CardPortraitRelay();

        var candidates = UiBuilder.Group(frame.Content, "Candidates", Page);
        // The 48 above the card height is the caption's 36 plus the slot's spacing of 12.
        var row = UiBuilder.Group(candidates, "Cards", Cards, height: EmployeeCardBuilder.Height + 48f);
        // The holder's frame is dropped because it is never made clickable; the candidates' frames
        // are kept for their button and selection.
        var current = Card(row, "Current", "current_employee", localization, portraits, out _);
        var first = Card(row, "Candidate1", "candidate", localization, portraits, out var firstFrame);
        var second = Card(row, "Candidate2", "candidate", localization, portraits, out var secondFrame);
        var replace = new ButtonRow(candidates).Add("Replace", UiStyle.PrimaryButton, T("replace_button"), 400f).WithPressAnimation(resources.Tweens);

        // The warning page: the holder's card beside the question and the choice.
        var warning = UiBuilder.Group(frame.Content, "Warning", Cards with { Align = TextAnchor.MiddleCenter }, height: EmployeeCardBuilder.Height + 48f);
        var leaving = Card(warning, "Current", "current_employee", localization, portraits, out _);
        var question = UiBuilder.Group(warning, "Question", Page, width: 720f);
        UiBuilder.Text(question, "Header", UiStyle.Heading.Colored(UiStyle.Warning), T("warning_header"), height: 56f);
        UiBuilder.Text(question, "Body", UiStyle.Body.Colored(UiStyle.MutedText).Centered, T("warning_body"), height: 120f);
        var choice = new ButtonRow(question);
        var deny = choice.Add("Deny", UiStyle.SecondaryButton, T("deny_button"), 320f).WithPressAnimation(resources.Tweens);
        var apply = choice.Add("Apply", UiStyle.PrimaryButton, T("apply_button"), 320f).WithPressAnimation(resources.Tweens);
        // The warning starts hidden so that both pages don't show together before the view is
        // bound.
        warning.SetActive(false);
        frame.AddCloseButton();

        // The Button and Selection of the two candidate frames are taken as non-null, which relies
        // on Card having called Clickable and Selectable for them.
        return frame.Finish(new EmployeeHiringCandidatesView
        {
            Canvases = [frame.Canvas],
            CandidatesScreen = candidates,
            ReplaceWarningScreen = warning,
            CurrentEmployeeCard = current,
            Candidate01EmployeeCard = first,
            Candidate02EmployeeCard = second,
            CurrentEmployeeReplaceWarningCard = leaving,
            Candidate01Button = firstFrame.Button!,
            Candidate02Button = secondFrame.Button!,
            Candidate01Selection = firstFrame.Selection!,
            Candidate02Selection = secondFrame.Selection!,
            ReplaceButton = replace.Button,
            DenyButton = deny.Button,
            ApplyButton = apply.Button,
            Portraits = portraits,
        }, new EmployeeHiringCandidatesInstaller(), new EmployeeHiringCandidatesCloseButtonInstaller());
    }

    /// <summary>A caption over an employee card; a candidate's card is a button that wears the selection.</summary>
    private static EmployeeCard Card(SceneObject row, string name, string caption, LocalizationSystem localization, CardPortraitRelay portraits, out CardFrame frame)
    {
        var slot = UiBuilder.Group(row, name, Slot, width: EmployeeCardBuilder.Width);
        UiBuilder.Text(slot, "Caption", UiStyle.Caption.Centered with { Wrap = false }, T(caption), EmployeeCardBuilder.Width, 36f);
        frame = new CardFrame(slot, "Card", EmployeeCardBuilder.Width, EmployeeCardBuilder.Height);
        // The name decides the behaviour: a slot called "Current" is display only, and any other
        // becomes a pickable candidate. The click action is empty because the view subscribes to
        // the button itself.
        if (name != "Current")
            frame.Clickable(() => { }).Selectable();
        return EmployeeCardBuilder.Build(frame, localization, portraits);
    }

    /// <summary>
    /// Both hiring screens read their texts from the same localization table.
    /// </summary>
    private static LocalizedString T(string key) => new(EmployeeHiringScreenHelper.TableReference, key);
}
