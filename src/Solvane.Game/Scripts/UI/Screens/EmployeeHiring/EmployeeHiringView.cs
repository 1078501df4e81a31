/*
 * Connects the hiring pop-up's controls to its view model. The slider writes the picked level into
 * the model, and changes of the level or of its availability come back to redraw the cost label.
 * That one label switches between two texts, the price of a search and the year the level opens.
 * The search button sends the slider's level to the model's command, and its look follows whether
 * the search is possible.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Utils.Employees;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>The hiring pop-up: the post, the level slider, the price of the search or the year its level opens, and the search button.</summary>
public sealed class EmployeeHiringView : PopUpViewBase<EmployeeHiringViewModel>
{
    public const int DefaultHiringLevel = 3;
    public const string LockedEntry = "locked_until_year";
    public const string ValueArgument = "value";
    public const string YearArgument = "year";

    private LocalizedString? _costStringReference;
    private LocalizedString? _lockedStringReference;

    public EmployeeHiringView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required UIButtonInteractableHandler ApplyButtonLook { get; init; }

    public required LocalizedText SpecializationLse { get; init; }

    public required LocalizedText HiringCostLse { get; init; }

    public required Slider CostSlider { get; init; }

    /// <summary>The level on the slider, as a figure.</summary>
    public TextLabel? LevelValue { get; init; }

    /// <summary>The price's text; the cost label's own when not set.</summary>
    public LocalizedString? CostStringReference { get => _costStringReference; init => _costStringReference = value; }

    /// <summary>The text of a level not open yet; "locked_until_year" when not set.</summary>
    public LocalizedString? LockedStringReference { get => _lockedStringReference; init => _lockedStringReference = value; }

    protected override void OnBind()
    {
        // Taken before the first refresh, since RefreshCostLabel may swap the label's text for the
        // locked one. On a later bind the field is already set, so the price text isn't replaced
        // by whatever the label shows then.
        _costStringReference ??= HiringCostLse.StringReference;
        _lockedStringReference ??= new LocalizedString(EmployeeHiringScreenHelper.TableReference, LockedEntry);
        ApplyButton.OnClick.Subscribe(_ => Model.SearchCommand.Execute((int)CostSlider.Value)).AddTo(Bindings);
        Model.CanSearch.Subscribe(ApplyButtonLook.SetEnabled).AddTo(Bindings);
        Model.Specialization.Subscribe(s => SpecializationLse.StringReference = EmployeesSpecializationLocalizationHelper.GetLocalizedString(s)).AddTo(Bindings);
        CostSlider.WholeNumbers = true;
        CostSlider.MinValue = Model.MinHiringLevel;
        CostSlider.MaxValue = Model.MaxHiringLevel;
        // Prepend pushes the slider's present value into the model at once, so the model has a
        // level from the slider even if the assignment below changes nothing.
        CostSlider.OnValueChanged.Prepend(CostSlider.Value).Subscribe(v => Model.HiringLevel.Value = (int)v).AddTo(Bindings);
        // Set after the bounds and the subscription, so the start level lies on the final range
        // and reaches the model. With level 2 the highest open, the slider starts at min(2, 3) =
        // 2; with level 5 open it starts at 3.
        CostSlider.Value = Math.Min(Model.GetMaxAvailableLevel(), DefaultHiringLevel);
        Model.HiringLevel.Subscribe(_ => RefreshCostLabel()).AddTo(Bindings);
        // Availability can change while the slider stays put, as the model recomputes it when the
        // game date moves; the label must then go from year to price.
        Model.IsHiringLevelAvailable.Subscribe(_ => RefreshCostLabel()).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void RefreshCostLabel()
    {
        var level = Model.HiringLevel.Value;
        if (LevelValue is not null)
            LevelValue.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A level under the minimum, such as the model's initial 0, gets no price or year lookup;
        // the figure is updated but the cost label keeps its text.
        if (level < Model.MinHiringLevel)
            return;
        LocalizedString text;
        if (Model.IsLevelAvailable(level))
        {
            text = _costStringReference!;
            // The same text object is reused on each refresh, so the former argument is removed
            // before the new one is added.
            text.Arguments.Clear();
            text.With(ValueArgument, SharedLocalizationHelper.FormatThousands(Model.GetHiringCost(level)));
        }
        else
        {
            text = _lockedStringReference!;
            text.Arguments.Clear();
            text.With(YearArgument, Model.GetUnlockYear(level));
        }

        HiringCostLse.StringReference = text;
        HiringCostLse.RefreshString();
    }
}
