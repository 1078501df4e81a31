/*
 * Connects the research screen's controls to ResearchViewModel. OnBind subscribes to the model's
 * properties, whose current values arrive at once, so the screen is filled during binding and
 * later changes take the same path. Taps go the other way, as commands for the start button and
 * the tabs; a program row holds its own command. RefreshTabs and RefreshRequiredSpecialization
 * redraw from the model's state and keep none of their own beyond the text's normal colour.
 */
using Solvane.Engine.Platform;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Research;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Research;

/// <summary>The research screen: the tabs, the tab's programs, the post they need and the start button.</summary>
public sealed class ResearchView : ScreenViewBase<ResearchViewModel>
{
    private Color _requiredSpecializationColor;

    public required Button StartButton { get; init; }

    public required UIButtonInteractableHandler StartButtonLook { get; init; }

    public required IReadOnlyDictionary<ResearchProgramCategory, SegmentedChoice.Option> CategoryButtons { get; init; }

    public required LocalizedText CategoriesLse { get; init; }

    public LocalizedText? RequiredSpecializationLse { get; init; }

    public Color WrongSpecColor { get; init; } = UiStyle.Danger;

    public required ResearchProgramButtonsManager ProgramsManager { get; init; }

    protected override void OnBind()
    {
        // Must come before the subscriptions: they call RefreshRequiredSpecialization immediately,
        // which may paint the label with this colour or with WrongSpecColor.
        if (RequiredSpecializationLse?.Label is { } label)
            _requiredSpecializationColor = label.Color;
        StartButton.OnClick.Subscribe(_ => Model.StartResearchCommand.Execute(Unit.Default)).AddTo(Bindings);
        // The text's colour compares the two posts, so a change of either one has to redraw it.
        Model.Specialization.Subscribe(_ => RefreshRequiredSpecialization()).AddTo(Bindings);
        Model.RequiredSpecialization.Subscribe(_ => RefreshRequiredSpecialization()).AddTo(Bindings);
        Model.CanStartResearch.Subscribe(StartButtonLook.SetEnabled).AddTo(Bindings);
        Model.PickedCategories.Subscribe(RefreshTabs).AddTo(Bindings);
        foreach (var (category, tab) in CategoryButtons)
            tab.Button.Button.OnClick.Subscribe(_ => Model.PickCategoryCommand.Execute(category)).AddTo(Bindings);
        // The property starts as null, which is filtered out, so the tabs are switched on when the
        // model publishes its categories.
        Model.AvailableCategories.Where(c => c is not null).Subscribe(_ =>
        {
            foreach (var tab in CategoryButtons.Values)
                tab.Button.SceneObject.SetActive(true);
        }).AddTo(Bindings);
        // Subscribed before the picked id, so the rows are handed over before the first selection
        // is applied.
        Model.AvailableResearchPrograms.Subscribe(ProgramsManager.Show).AddTo(Bindings);
        Model.PickedResearchProgramId.Subscribe(ProgramsManager.SetSelected).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void RefreshTabs(IReadOnlyList<ResearchProgramCategory> picked)
    {
        // Every tab is set, not just the new one, so the outline of the tab left behind goes off.
        // With nothing picked yet no tab is outlined and the heading names the general programs.
        foreach (var (category, tab) in CategoryButtons)
            tab.Outline.SetEnabled(picked.Contains(category));
        ResearchCategoryTextHelper.FormatAs_Categories(CategoriesLse, picked);
    }

    private void RefreshRequiredSpecialization()
    {
        if (RequiredSpecializationLse is not { } text)
            return;
        var required = Model.RequiredSpecialization.CurrentValue;
        // With no required post the text is hidden and left unformatted; the next post that is
        // required shows it again.
        text.SceneObject.SetActive(required is not null);
        if (required is not { } specialization)
            return;
        ResearchCategoryTextHelper.FormatAs_Specialization(text, specialization);
        if (text.Label is { } label)
            label.Color = specialization == Model.Specialization.CurrentValue ? _requiredSpecializationColor : WrongSpecColor;
    }
}
