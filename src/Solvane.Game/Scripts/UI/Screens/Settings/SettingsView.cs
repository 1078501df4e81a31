/*
 * Connects the settings controls to SettingsViewModel in both directions. OnBind sets the slider
 * range, copies the current values in, then subscribes to the model's properties and the controls'
 * events. User input reaches the model only as commands, and the result comes back through the
 * properties. The subscriptions are held in Bindings, so OnUnbind has nothing to do.
 */
using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.Settings;

public sealed class SettingsView : PopUpViewBase<SettingsViewModel>
{
    public SettingsView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Slider SoundsSlider { get; init; }

    public required Slider MusicSlider { get; init; }

    public required Button LanguageButton { get; init; }

    public required TextLabel BuildVersionText { get; init; }

    public Button? AnalyticsButton { get; init; }

    public LocalizedText? AnalyticsLse { get; init; }

    protected override void OnBind()
    {
        // Eleven whole steps, matching the clamp in SettingsViewModel; the range is set before the
        // values so that none is written against another range.
        foreach (var slider in new[] { SoundsSlider, MusicSlider })
        {
            slider.MinValue = 0;
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
        }

        MusicSlider.SetValueWithoutNotify(Model.MusicSliderValue.CurrentValue);
        SoundsSlider.SetValueWithoutNotify(Model.SoundsSliderValue.CurrentValue);
        BuildVersionText.Text = Model.BuildVersion.CurrentValue;
        // Written without notifying, because raising OnValueChanged here would send the model's
        // own value back to it as a command.
        Model.MusicSliderValue.Subscribe(v => MusicSlider.SetValueWithoutNotify(v)).AddTo(Bindings);
        Model.SoundsSliderValue.Subscribe(v => SoundsSlider.SetValueWithoutNotify(v)).AddTo(Bindings);
        Model.BuildVersion.Subscribe(v => BuildVersionText.Text = v).AddTo(Bindings);
        MusicSlider.OnValueChanged.Subscribe(v => Model.SetMusicSliderValueCommand.Execute(Step(v))).AddTo(Bindings);
        SoundsSlider.OnValueChanged.Subscribe(v => Model.SetSoundsSliderValueCommand.Execute(Step(v))).AddTo(Bindings);
        LanguageButton.OnClick.Subscribe(_ => Model.SwitchLanguageCommand.Execute(Unit.Default)).AddTo(Bindings);
        AnalyticsButton?.OnClick.Subscribe(_ => Model.ToggleAnalyticsCommand.Execute(Unit.Default)).AddTo(Bindings);
        if (AnalyticsLse is { } lse)
        {
            Model.AnalyticsButtonText.Subscribe(text =>
            {
                // The model's property starts as null, and a null leaves the caption untouched.
                if (text is null)
                    return;
                lse.StringReference = text;
                lse.RefreshString();
            }).AddTo(Bindings);
        }
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>
    /// Turns the slider's float into the int the commands take; halves go to the even step, so 4.5
    /// gives 4 and 5.5 gives 6.
    /// </summary>
    private static int Step(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
