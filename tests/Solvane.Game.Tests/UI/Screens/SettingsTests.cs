/*
 * Tests the settings screen in a running shell game: volume sliders, the language button and the
 * statistics switch. Volumes are stored from 0 to 100 while the sliders have steps from 0 to 10,
 * so the first tests cover the conversion and when the file is written. The later ones press a
 * button and read the resulting state and texts straight from the services and labels.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Audio;
using Solvane.Engine.Localization;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics.Consent;
using Solvane.Sound;
using Solvane.UI.Screens.Settings;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class SettingsTests
{
    /// <summary>
    /// The volume is divided by ten, rounded and kept within 0 to 10. Halves go to the even step:
    /// 55 gives 5.5 and becomes 6, 45 gives 4.5 and becomes 4, while 150 ends at 10 and -10 at 0.
    /// </summary>
    [Theory]
    [InlineData(55, 6)]
    [InlineData(45, 4)]
    [InlineData(100, 10)]
    [InlineData(0, 0)]
    [InlineData(150, 10)]
    [InlineData(-10, 0)]
    public void A_stored_volume_shows_as_the_nearest_step_with_halves_to_even(int volume, int step) =>
        Assert.Equal(step, SettingsViewModel.ConvertVolumeToSliderValue(volume));

    /// <summary>
    /// Prepares the main menu with known volumes; the settings screen itself is still closed on
    /// return, and the test opens it from the menu. The caller owns the game and must dispose it.
    /// </summary>
    private static ShellGame OpenSettings(int musicVolume = 100, int sfxVolume = 100)
    {
        var game = new ShellGame();
        game.Click("TextApplyDialogueToast/Window/Buttons/Decline");
        game.Frames(10);
        var sound = game.Resolve<SoundHandler>();
        sound.SetMusicVolume(musicVolume);
        sound.SetSfxVolume(sfxVolume);
        game.Screens.CloseAllTabs();
        game.Frames(10);
        return game;
    }

    [Fact]
    public void Opening_shows_the_stored_volumes_without_writing_and_a_slider_stores_whole_tens_at_once()
    {
        using var game = OpenSettings(musicVolume: 55, sfxVolume: 45);
        var file = Path.Combine(game.Host.DataDirectory, SaveFiles.SoundUserSettings);
        // The file's time is set five minutes back, so that even a write within the same instant
        // would show as a changed time.
        var written = File.GetLastWriteTimeUtc(file).AddMinutes(-5);
        File.SetLastWriteTimeUtc(file, written);

        game.ClickMenu("Settings");
        game.Frames(10);
        var view = game.Find("Settings").GetComponent<SettingsView>()!;
        Assert.Equal((6f, 4f), (view.MusicSlider.Value, view.SoundsSlider.Value));
        game.Screens.CloseTop();
        game.Frames(10);
        // The sliders show 6 and 4 for 55 and 45. Had opening or closing stored those steps, the
        // volumes would have turned into 60 and 40, so the file must be untouched.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));

        game.ClickMenu("Settings");
        game.Frames(10);
        // The screen was closed and opened again, so the view is fetched anew instead of using the
        // earlier reference.
        view = game.Find("Settings").GetComponent<SettingsView>()!;
        view.MusicSlider.Value = 3;
        view.SoundsSlider.Value = 0;

        // A second handler reads the file from disk, which proves that the values were saved and
        // not just held in memory. No frame runs after the sliders move, and step 3 is stored as
        // 30.
        var reread = new SoundUserSettingsStorageHandler(SaveFiles.SoundUserSettings, game.Resolve<StorageEnvironment>());
        reread.Initialize();
        Assert.Equal((30, 0), (reread.GetMusicVolume(), reread.GetSfxVolume()));
        var mixer = game.Resolve<AudioMixer>();
        // A volume of zero has to reach the mixer as well, as -80.
        Assert.True(mixer.GetFloat("sfx", out var sfx) && sfx == -80f);
    }

    [Fact]
    public void The_language_button_cycles_the_languages_and_every_visible_text_follows()
    {
        using var game = OpenSettings();
        game.ClickMenu("Settings");
        game.Frames(10);
        var localization = game.Resolve<LocalizationSystem>();
        var before = localization.SelectedLocale!.Code;
        // Reads the label at each call, so the same path can be compared before and after a change
        // of language.
        string Shown(string path) => game.Find(path).GetComponent<TextLabel>()!.Text;
        var header = Shown("Settings/Window/Header");
        // The main menu lies behind the settings; its label shows that texts outside the open
        // screen are translated too.
        var menuButton = Shown("MainMenu/Panel/Load/Label");

        game.Click("Settings/Window/Content/Language/LanguageButton");
        game.Frames(2);

        Assert.NotEqual(before, localization.SelectedLocale!.Code);
        Assert.NotEqual(header, Shown("Settings/Window/Header"));
        Assert.NotEqual(menuButton, Shown("MainMenu/Panel/Load/Label"));
        game.Click("Settings/Window/Content/Language/LanguageButton");
        game.Frames(2);
        // Two presses lead back to the start, which holds only while the cycle has two languages.
        // A third one would need another press here.
        Assert.Equal(before, localization.SelectedLocale!.Code);
        Assert.Equal(header, Shown("Settings/Window/Header"));
    }

    [Fact]
    public void The_statistics_switch_grants_and_refuses_consent_and_says_which()
    {
        using var game = new ShellGame();
        game.Frames(5);
        // The opening screens are closed without an answer, since the test needs consent to be
        // still Unknown.
        game.Screens.CloseAllTabs();
        game.Frames(10);
        var consent = game.Resolve<AnalyticsConsent>();
        Assert.Equal(AnalyticsConsentState.Unknown, consent.State.CurrentValue);

        game.ClickMenu("Settings");
        game.Frames(10);
        var caption = game.Find("Settings/Window/Content/Analytics/AnalyticsButton/Label").GetComponent<LocalizedText>()!;
        // Unknown consent has the same caption as a refusal; the first press therefore grants.
        Assert.Equal("analytics_off", caption.StringReference.TableEntryReference.Key);

        game.Click("Settings/Window/Content/Analytics/AnalyticsButton");
        Assert.Equal(AnalyticsConsentState.Granted, consent.State.CurrentValue);
        Assert.Equal("analytics_on", caption.StringReference.TableEntryReference.Key);
        // After the first press the state goes from Granted to Denied and does not return to
        // Unknown. The caption follows within the click, with no frame run in between.
        game.Click("Settings/Window/Content/Analytics/AnalyticsButton");
        Assert.Equal(AnalyticsConsentState.Denied, consent.State.CurrentValue);
        Assert.Equal("analytics_off", caption.StringReference.TableEntryReference.Key);
    }
}
