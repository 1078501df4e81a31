/*
 * Builds the settings pop-up's scene objects and hands the finished controls to a SettingsView.
 * Build makes the toast frame, adds the rows to its content, and passes the view together with a
 * SettingsInstaller to frame.Finish. The sliders get neither range nor value here, because
 * SettingsView.OnBind sets both from the model.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Settings;

/// <summary>The settings pop-up: the toast frame with a row for each volume, the language and the statistics switch, and the version under them.</summary>
public sealed class SettingsTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/Settings";

    private const float ControlWidth = 440f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "Settings");
        var rows = frame.Content;
        var music = new UiSlider(FormRow.Beside(rows, "Music", T("music_label")).SceneObject, "Slider", UiStyle.Primary, resources.Tweens);
        var sounds = new UiSlider(FormRow.Beside(rows, "Sounds", T("sounds_label")).SceneObject, "Slider", UiStyle.Secondary, resources.Tweens);
        var language = new UiButton(FormRow.Beside(rows, "Language", T("language_label")).SceneObject, "LanguageButton", UiStyle.SecondaryButton, T("language_button"), ControlWidth);
        // Built without a caption, since the text depends on the consent state; the view fills it
        // in from AnalyticsButtonText.
        var analytics = new UiButton(FormRow.Beside(rows, "Analytics", T("analytics_label")).SceneObject, "AnalyticsButton", UiStyle.SecondaryButton, minWidth: ControlWidth);
        // Left empty here; the view writes the build version into it when it binds.
        var version = UiBuilder.Label(rows, "Version", UiStyle.Caption.Colored(UiStyle.DisabledText).Centered, height: 36f);
        frame.AddCloseButton();

        return frame.Finish(new SettingsView(resources.Tweens)
        {
            Frame = frame,
            MusicSlider = music.Slider,
            SoundsSlider = sounds.Slider,
            LanguageButton = language.Button,
            BuildVersionText = version,
            AnalyticsButton = analytics.Button,
            AnalyticsLse = analytics.Caption,
        }, new SettingsInstaller());
    }

    /// <summary>
    /// Looks keys up in the table the view model names, so a new row's label needs its entry there.
    /// </summary>
    private static LocalizedString T(string key) => new(SettingsViewModel.LocalizationTable, key);
}
