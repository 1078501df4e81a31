/*
 * Connects the controls of the company-creation window to CreateCompanyViewModel. Input flows from
 * fields and buttons into the model's properties and step methods, and the model's properties flow
 * back through subscriptions that refresh the outlines, arrows, back button, preview and apply
 * button. The order inside OnBind matters, because subscribing to a reactive property delivers its
 * current value at once.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.CreateCompany;

public sealed class CreateCompanyView : PopUpViewBase<CreateCompanyViewModel>
{
    /// <summary>UTF-16 units a name may take, after blocked characters are taken out; pasted text is cut to it.</summary>
    public const int NameCharacterLimit = 24;

    /// <summary>
    /// Null when the apply button carries no such component; SetApplyButtonEnabled then falls back
    /// to the button's own Interactable flag.
    /// </summary>
    private UIButtonInteractableHandler? _applyButtonInteractableHandler;

    public CreateCompanyView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required Button SelectMaleButton { get; init; }

    public required Button SelectFemaleButton { get; init; }

    public required UISelectableBackplate SelectedMaleStroke { get; init; }

    public required UISelectableBackplate SelectedFemaleStroke { get; init; }

    public required InputField CompanyNameInputField { get; init; }

    public required InputField AvatarNameInputField { get; init; }

    public required SceneObject BackButton { get; init; }

    public Button? NextSkinButton { get; init; }

    public Button? PreviousSkinButton { get; init; }

    public Button? NextOverrideButton { get; init; }

    public Button? PreviousOverrideButton { get; init; }

    public CreateCompanyEmployeePreview? EmployeePreview { get; init; }

    protected override void OnBind()
    {
        // The filter subscribes first, so the name writers below read the text it already cleaned.
        InputFieldEmojiFilter.Attach(CompanyNameInputField).AddTo(Bindings);
        InputFieldEmojiFilter.Attach(AvatarNameInputField).AddTo(Bindings);
        CompanyNameInputField.CharacterLimit = NameCharacterLimit;
        AvatarNameInputField.CharacterLimit = NameCharacterLimit;
        // Takes the field's Text instead of the delivered value, which may still hold characters
        // the filter has just removed.
        CompanyNameInputField.OnValueChanged.Subscribe(_ => Model.CompanyName.Value = CompanyNameInputField.Text).AddTo(Bindings);
        AvatarNameInputField.OnValueChanged.Subscribe(_ => Model.AvatarName.Value = AvatarNameInputField.Text).AddTo(Bindings);

        // Has to be looked up before CanApply is subscribed below: that subscription calls
        // SetApplyButtonEnabled at once, and with the field still null it would switch the button
        // off instead of showing the disabled look.
        _applyButtonInteractableHandler = ApplyButton.SceneObject.GetComponent<UIButtonInteractableHandler>();
        ApplyButton.OnClick.Subscribe(_ => Apply()).AddTo(Bindings);
        SelectMaleButton.OnClick.Subscribe(_ => Model.SelectedGender.Value = EmployeeGender.Male).AddTo(Bindings);
        SelectFemaleButton.OnClick.Subscribe(_ => Model.SelectedGender.Value = EmployeeGender.Female).AddTo(Bindings);
        // The outer arrows change the clothes and the inner ones the skin.
        NextSkinButton?.OnClick.Subscribe(_ => Model.SelectWear(1)).AddTo(Bindings);
        PreviousSkinButton?.OnClick.Subscribe(_ => Model.SelectWear(-1)).AddTo(Bindings);
        NextOverrideButton?.OnClick.Subscribe(_ => Model.SelectSkin(1)).AddTo(Bindings);
        PreviousOverrideButton?.OnClick.Subscribe(_ => Model.SelectSkin(-1)).AddTo(Bindings);

        Model.SelectedGender.Subscribe(_ => RefreshGenderSelection()).AddTo(Bindings);
        Model.BackActionAllowed.Subscribe(_ => RefreshBackButton()).AddTo(Bindings);
        // The first delivery comes during the subscription and already builds a character, so the
        // preview must have been given its factory by then; without one, SetConfig shows nothing.
        // Later deliveries follow each step through skins or outfits and each change of gender
        // that yields another look.
        Model.EmployeeVariableSkinConfig.Subscribe(_ =>
        {
            RefreshSkinButtonsState();
            EmployeePreview?.SetConfig(Model.GetPreviewSkinConfig());
        }).AddTo(Bindings);
        Model.CanApply.Subscribe(SetApplyButtonEnabled).AddTo(Bindings);

        // Binding starts from the fields: whatever they hold replaces the names in the model, not
        // the other way round, and the model recomputes CanApply from it.
        Model.CompanyName.Value = CompanyNameInputField.Text;
        Model.AvatarName.Value = AvatarNameInputField.Text;
        RefreshGenderSelection();
        RefreshBackButton();
        RefreshSkinButtonsState();
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>Reads both fields once more, so apply always sees what is on screen, then applies.</summary>
    public void Apply()
    {
        Model.CompanyName.Value = CompanyNameInputField.Text;
        Model.AvatarName.Value = AvatarNameInputField.Text;
        // Writing the names above has already recomputed CanApply, since reactive properties
        // notify synchronously, so the view model judges the command by the current text.
        Model.ApplyCommand.Execute(Unit.Default);
    }

    /// <summary>The disabled look keeps the button clickable (the view model ignores the click); without a look switch the button is switched off.</summary>
    public void SetApplyButtonEnabled(bool enabled)
    {
        if (_applyButtonInteractableHandler is not null)
            _applyButtonInteractableHandler.SetEnabled(enabled);
        else
            ApplyButton.Interactable = enabled;
    }

    public void RefreshGenderSelection()
    {
        // Both outlines are set from the same value, so choosing one gender also clears the
        // other's highlight.
        SelectedMaleStroke.SetEnabled(Model.SelectedGender.Value == EmployeeGender.Male);
        SelectedFemaleStroke.SetEnabled(Model.SelectedGender.Value == EmployeeGender.Female);
    }

    public void RefreshBackButton() => BackButton.SetActive(Model.BackActionAllowed.CurrentValue);

    public void RefreshSkinButtonsState()
    {
        // Arrows work only with two or more entries; with a single one, a step would wrap round to
        // the same entry. The counts depend on the gender, which is why this runs again when the
        // look changes.
        SetInteractable(NextSkinButton, Model.CanSwitchWear);
        SetInteractable(PreviousSkinButton, Model.CanSwitchWear);
        SetInteractable(NextOverrideButton, Model.CanSwitchSkin);
        SetInteractable(PreviousOverrideButton, Model.CanSwitchSkin);
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
            button.Interactable = interactable;
    }
}
