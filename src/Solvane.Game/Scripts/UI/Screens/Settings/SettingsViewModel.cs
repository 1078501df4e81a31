/*
 * Holds the state behind the settings pop-up and passes each change to the service that owns it.
 * The constructor reads the volumes and the version into reactive properties, then wires each
 * command to its handler. A slider command clamps the step, publishes it and sends the matching
 * volume to SoundHandler, while the language and analytics commands call their services directly.
 * The analytics caption follows the consent state and not the button press. Properties, commands
 * and subscriptions are collected in Cd, so a new one must be added there too.
 */
using R3;
using Solvane.Core;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Consent;
using Solvane.Localization;
using Solvane.Sound;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.Settings;

/// <summary>
/// The settings: the next language, the two volumes on sliders of eleven steps and the analytics consent. Each change
/// is stored the moment it is made; opening or closing the pop-up writes nothing.
/// </summary>
public sealed class SettingsViewModel : ToastViewModel<SettingsParams>
{
    /// <summary>
    /// Volume units per slider step, so steps 0 to 10 stand for volumes 0 to 100.
    /// </summary>
    public const int SliderToVolumeMultiplier = 10;
    public const string LocalizationTable = "settings";

    private readonly SoundHandler _soundHandler;
    private readonly LocalizationHandler _localizationHandler;
    private readonly AnalyticsConsent _analyticsConsent;
    private readonly ReactiveProperty<int> _musicSliderValue;
    private readonly ReactiveProperty<int> _soundsSliderValue;
    private readonly ReactiveProperty<string> _buildVersion;
    private readonly ReactiveProperty<LocalizedString?> _analyticsButtonText = new(null);

    public SettingsViewModel(ScreenManager screenManager, SoundHandler soundHandler, LocalizationHandler localizationHandler, AnalyticsConsent analyticsConsent)
        : base(screenManager)
    {
        _soundHandler = soundHandler;
        _localizationHandler = localizationHandler;
        _analyticsConsent = analyticsConsent;
        // The conversion may round, but only the property takes the rounded step: a stored 55
        // shows as 6 and stays 55 until the slider is moved.
        _musicSliderValue = new ReactiveProperty<int>(ConvertVolumeToSliderValue(soundHandler.GetMusicVolume()));
        _soundsSliderValue = new ReactiveProperty<int>(ConvertVolumeToSliderValue(soundHandler.GetSfxVolume()));
        _buildVersion = new ReactiveProperty<string>(ApplicationVersion.Current);
        Cd.Add(_musicSliderValue);
        Cd.Add(_soundsSliderValue);
        Cd.Add(_buildVersion);
        Cd.Add(_analyticsButtonText);

        SetMusicSliderValueCommand = new ReactiveCommand<int>();
        SetMusicSliderValueCommand.Subscribe(SetMusicSliderValue).AddTo(Cd);
        Cd.Add(SetMusicSliderValueCommand);
        SetSoundsSliderValueCommand = new ReactiveCommand<int>();
        SetSoundsSliderValueCommand.Subscribe(SetSoundsSliderValue).AddTo(Cd);
        Cd.Add(SetSoundsSliderValueCommand);
        SwitchLanguageCommand = new ReactiveCommand<Unit>();
        SwitchLanguageCommand.Subscribe(_ => _localizationHandler.SetNextLocale()).AddTo(Cd);
        Cd.Add(SwitchLanguageCommand);

        var on = new LocalizedString(LocalizationTable, "analytics_on");
        var off = new LocalizedString(LocalizationTable, "analytics_off");
        // Any state other than Granted shows the "off" text.
        _analyticsConsent.State.Subscribe(state => _analyticsButtonText.Value = state == AnalyticsConsentState.Granted ? on : off).AddTo(Cd);
        ToggleAnalyticsCommand = new ReactiveCommand<Unit>();
        // Reads the consent at the moment of the press and sets the opposite; the caption then
        // changes through the State subscription above.
        ToggleAnalyticsCommand.Subscribe(_ => _analyticsConsent.Set(!_analyticsConsent.IsGranted)).AddTo(Cd);
        Cd.Add(ToggleAnalyticsCommand);
    }

    public ReadOnlyReactiveProperty<int> MusicSliderValue => _musicSliderValue;

    public ReadOnlyReactiveProperty<int> SoundsSliderValue => _soundsSliderValue;

    public ReadOnlyReactiveProperty<string> BuildVersion => _buildVersion;

    public ReadOnlyReactiveProperty<LocalizedString?> AnalyticsButtonText => _analyticsButtonText;

    public ReactiveCommand<int> SetMusicSliderValueCommand { get; }

    public ReactiveCommand<int> SetSoundsSliderValueCommand { get; }

    public ReactiveCommand<Unit> SwitchLanguageCommand { get; }

    public ReactiveCommand<Unit> ToggleAnalyticsCommand { get; }

    /// <summary>A stored volume as a slider step: 55 shows as 6 and 45 as 4 (halves go to the even step).</summary>
    public static int ConvertVolumeToSliderValue(int volume) =>
        Math.Clamp((int)Math.Round(volume / (double)SliderToVolumeMultiplier, MidpointRounding.ToEven), 0, 10);

    /// <summary>
    /// Clamps before multiplying, so 7 gives 70, 12 gives 100 and -3 gives 0. It does not fully
    /// undo ConvertVolumeToSliderValue: 55 becomes step 6, which comes back as 60.
    /// </summary>
    public static int ConvertSliderValueToVolume(int slider) => ClampSliderValue(slider) * SliderToVolumeMultiplier;

    public static int ClampSliderValue(int slider) => Math.Clamp(slider, 0, 10);

    public void SetMusicSliderValue(int slider)
    {
        // Publishes the clamped step first and computes the volume from the published value, so
        // slider and sound agree: 12 is shown as 10 and sent as 100.
        _musicSliderValue.Value = ClampSliderValue(slider);
        _soundHandler.SetMusicVolume(_musicSliderValue.Value * SliderToVolumeMultiplier);
    }

    public void SetSoundsSliderValue(int slider)
    {
        // Works like SetMusicSliderValue, but for the effects volume; a step of -1 is shown as 0
        // and sent as 0.
        _soundsSliderValue.Value = ClampSliderValue(slider);
        _soundHandler.SetSfxVolume(_soundsSliderValue.Value * SliderToVolumeMultiplier);
    }
}
