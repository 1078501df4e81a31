using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Settings;

/// <summary>The settings pop-up: the toast window with a row for each volume, the language and the statistics switch, and the version.</summary>
public static class SettingsTemplate
{
    public const string Path = "UI/Screens/Settings";

    private const float LabelWidth = 420f;
    private const float ControlWidth = 440f;

    public static void Register(TemplateRegistry templates, UiResources resources) =>
        ToastTemplate.Add(templates, Path, parent => Build(parent, resources));

    private static SceneObject Build(SceneObject parent, UiResources resources)
    {
        var parts = ToastTemplate.BuildParts(parent, "Settings", ToastLook.Message, resources);
        var window = parts.Window.SceneObject;
        var table = SettingsViewModel.LocalizationTable;
        var insertAt = parts.Buttons.SiblingIndex;

        var music = Row(window, "Music", table, "music_label");
        var musicSlider = ShellUiBuilder.Slider(music, "Slider", ControlWidth, UiStyle.Primary, resources.Tweens);
        var sounds = Row(window, "Sounds", table, "sounds_label");
        var soundsSlider = ShellUiBuilder.Slider(sounds, "Slider", ControlWidth, UiStyle.Secondary, resources.Tweens);
        var language = Row(window, "Language", table, "language_label");
        var languageButton = UiBuilder.Button(language, "LanguageButton", primary: false, ControlWidth, out var languageCaption);
        languageCaption.SetEntry(table, "language_button");
        var analytics = Row(window, "Analytics", table, "analytics_label");
        var analyticsButton = UiBuilder.Button(analytics, "AnalyticsButton", primary: false, ControlWidth, out var analyticsCaption);
        var version = ShellUiBuilder.Label(window, "Version", UiStyle.CaptionSize, UiStyle.DisabledText, align: HorizontalTextAlignment.Center, height: 36);
        foreach (var row in new[] { music, sounds, language, analytics, version.SceneObject })
            row.SetSiblingIndex(insertAt++);
        ShellUiBuilder.CloseButton(window);

        parts.Root.AddComponent(new SettingsView(resources.Tweens)
        {
            Canvases = [parts.Canvas],
            Background = parts.Backdrop,
            Window = parts.Window,
            MusicSlider = musicSlider,
            SoundsSlider = soundsSlider,
            LanguageButton = languageButton,
            BuildVersionText = version,
            AnalyticsButton = analyticsButton,
            AnalyticsLse = analyticsCaption,
        });
        parts.Root.AddComponent(new TemplateContext([.. ToastTemplate.Installers(new SettingsInstaller())]));
        return parts.Root;
    }

    private static SceneObject Row(SceneObject window, string name, string table, string labelEntry)
    {
        var row = UiBuilder.Row(window, name, 32f, UiStyle.ButtonHeight).SceneObject;
        ShellUiBuilder.Text(row, "Label", table, labelEntry, UiStyle.BodySize, UiStyle.Text, width: LabelWidth, height: UiStyle.ButtonHeight);
        return row;
    }
}
