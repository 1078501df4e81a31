/*
 * Shows the candidates screen and passes the player's choices to its view model. Clicking a
 * candidate only writes 1 or 2 to the model, and the selection marks follow from that value.
 * Replace and deny just switch between the two pages, while apply runs the hire command. Cards are
 * filled from the model's employee properties through Looks, which the container supplies.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.EmployeeCard;
using Card = Solvane.UI.MonoUtils.EmployeeCard.EmployeeCard;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>
/// The candidates screen: the holder of the post beside the two candidates, one of them picked; replacing asks on a
/// warning page before the hire.
/// </summary>
public sealed class EmployeeHiringCandidatesView : ScreenViewBase<EmployeeHiringCandidatesViewModel>
{
    public required SceneObject CandidatesScreen { get; init; }

    public required SceneObject ReplaceWarningScreen { get; init; }

    public required Card CurrentEmployeeCard { get; init; }

    public required Card Candidate01EmployeeCard { get; init; }

    public required Card Candidate02EmployeeCard { get; init; }

    public required Card CurrentEmployeeReplaceWarningCard { get; init; }

    public required Button Candidate01Button { get; init; }

    public required Button Candidate02Button { get; init; }

    public required UISelectableBackplate Candidate01Selection { get; init; }

    public required UISelectableBackplate Candidate02Selection { get; init; }

    public required Button ReplaceButton { get; init; }

    public required Button DenyButton { get; init; }

    public required Button ApplyButton { get; init; }

    /// <summary>Where the cards' portraits come from; plugged in while bound.</summary>
    public required CardPortraitRelay Portraits { get; init; }

    /// <summary>Given by the screen's container.</summary>
    public EmployeeCardLooks? Looks { get; set; }

    protected override void OnBind()
    {
        // Comes before the card subscriptions, because those fill the cards at once with the
        // current employees and the portraits should have their source by then.
        Looks?.Plug(Portraits);
        // Each bind starts on the card page, even if the warning was left open earlier.
        ShowPage(warning: false);
        ReplaceButton.OnClick.Subscribe(_ => ShowPage(warning: true)).AddTo(Bindings);
        DenyButton.OnClick.Subscribe(_ => ShowPage(warning: false)).AddTo(Bindings);
        ApplyButton.OnClick.Subscribe(_ => Model.HireCandidateCommand.Execute(Unit.Default)).AddTo(Bindings);
        Candidate01Button.OnClick.Subscribe(_ => Model.ChooseCandidateIndex.Value = 1).AddTo(Bindings);
        Candidate02Button.OnClick.Subscribe(_ => Model.ChooseCandidateIndex.Value = 2).AddTo(Bindings);
        // The marks follow the model rather than the clicks, so the initial pick of 1 is shown at
        // binding without any click.
        Model.ChooseCandidateIndex.Subscribe(index =>
        {
            Candidate01Selection.SetEnabled(index == 1);
            Candidate02Selection.SetEnabled(index == 2);
        }).AddTo(Bindings);
        // One subscription feeds both cards of the holder, which keeps the warning page in step
        // with the card page.
        Model.CurrentEmployee.Subscribe(e =>
        {
            Fill(CurrentEmployeeCard, e);
            Fill(CurrentEmployeeReplaceWarningCard, e);
        }).AddTo(Bindings);
        Model.Candidate_01.Subscribe(e => Fill(Candidate01EmployeeCard, e)).AddTo(Bindings);
        Model.Candidate_02.Subscribe(e => Fill(Candidate02EmployeeCard, e)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>
    /// Without Looks the cards stay unfilled. The producer effectiveness is read at each fill, so a
    /// later change of it alone doesn't redraw a card.
    /// </summary>
    private void Fill(Card card, Features.Employees.EmployeeModel? employee) => Looks?.Fill(card, employee, Model.ProducerEffectivity);

    private void ShowPage(bool warning)
    {
        // The pages are always set as opposites, so exactly one of the two is active.
        CandidatesScreen.SetActive(!warning);
        ReplaceWarningScreen.SetActive(warning);
    }
}
