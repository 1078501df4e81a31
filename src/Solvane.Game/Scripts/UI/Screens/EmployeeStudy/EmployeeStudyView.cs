/*
 * Connects the study screen's widgets to EmployeeStudyViewModel: presses become commands, and the
 * model's properties drive the card, toggles, rows and start button. No choice is stored here; a
 * pressed toggle changes its outline only after the model has published the new picks.
 * Subscriptions go into Bindings, and since the properties give their current value on
 * subscribing, OnBind also does the first fill.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.EmployeeCard;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>The study screen: the employee's card, the tier toggles, the programs and the start button.</summary>
public sealed class EmployeeStudyView : ScreenViewBase<EmployeeStudyViewModel>
{
    public required MonoUtils.EmployeeCard.EmployeeCard CurrentEmployeeCard { get; init; }

    public required Button StartStudyButton { get; init; }

    public required UIButtonInteractableHandler StartStudyButtonLook { get; init; }

    public required IReadOnlyDictionary<EmployeeStudyProgramCategory, SegmentedChoice.Option> CategoryButtons { get; init; }

    public required LocalizedText CategoriesLse { get; init; }

    public required EmployeeStudyProgramButtonsManager ProgramsManager { get; init; }

    /// <summary>Where the card's portrait comes from; plugged in while bound.</summary>
    public required CardPortraitRelay Portraits { get; init; }

    /// <summary>Given by the screen's container.</summary>
    public EmployeeCardLooks? Looks { get; set; }

    protected override void OnBind()
    {
        // Plugged before CurrentEmployee is subscribed below, because that subscription fills the
        // card at once.
        Looks?.Plug(Portraits);
        StartStudyButton.OnClick.Subscribe(_ => Model.StartStudyCommand.Execute(Unit.Default)).AddTo(Bindings);
        Model.CanStartStudy.Subscribe(StartStudyButtonLook.SetEnabled).AddTo(Bindings);
        Model.CurrentEmployee.Subscribe(e => Looks?.Fill(CurrentEmployeeCard, e, Model.ProducerEffectivity)).AddTo(Bindings);
        // Watching the count is enough, as the view model's every change to the picks adds or
        // removes tiers. Swapping one tier for another in a single write would leave the outlines
        // and the line of text stale.
        Model.PickedCategories.Select(c => c.Count).DistinctUntilChanged().Subscribe(_ => RefreshCategories()).AddTo(Bindings);
        foreach (var (category, option) in CategoryButtons)
        {
            option.Button.Caption.StringReference = EmployeeStudyCategoryTextHelper.GetCategoryLs(category);
            option.Button.Button.OnClick.Subscribe(_ => Model.PickCategoryCommand.Execute(category)).AddTo(Bindings);
        }

        Model.AvailableCategories.Subscribe(available =>
        {
            // A null list, the state before tiers are first worked out, hides all the toggles.
            foreach (var (category, option) in CategoryButtons)
                option.Button.SceneObject.SetActive(available?.Contains(category) == true);
        }).AddTo(Bindings);
        // Subscribed before the picked id, so on binding the rows are shown before one of them is
        // marked.
        Model.AvailableStudyPrograms.Subscribe(ProgramsManager.Show).AddTo(Bindings);
        Model.PickedStudyProgramId.Subscribe(ProgramsManager.SetSelected).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void RefreshCategories()
    {
        var picked = Model.PickedCategories.CurrentValue;
        foreach (var (category, option) in CategoryButtons)
            option.Outline.SetEnabled(picked.Contains(category));
        EmployeeStudyCategoryTextHelper.FormatAs_Categories(CategoriesLse, picked);
    }
}
