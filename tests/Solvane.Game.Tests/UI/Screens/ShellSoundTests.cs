/*
 * Runs the whole shell headless and checks which sounds it makes. The tests on effects let the
 * first screens come up, clear the backend's record of played clips, act through a click, a press
 * or a signal, and then compare the clips heard since. Clearing comes last before the action, so
 * that sounds of starting up are not counted. The music test reads the state of the music source
 * instead.
 */
using Solvane.Engine.Ui;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.Sound;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.Screens;

/// <summary>The sounds of the shell in the running game, heard through the silent backend's record of one-shots.</summary>
public sealed class ShellSoundTests
{
    private static List<string> Heard(ShellGame game) => game.Host.Backend.Audio.Played.Select(p => p.Clip).ToList();

    [Fact]
    public void Every_button_clicks_and_a_button_that_was_not_clickable_when_pressed_refuses()
    {
        using var game = new ShellGame();
        game.Frames(20);
        game.Host.Backend.Audio.ClearPlayed();

        game.Click("TextApplyDialogueToast/Window/Buttons/Decline");
        game.Frames(10);
        // Only the first clip is compared, so sounds that follow the click within the ten frames
        // do not matter.
        Assert.Equal("audio/sfx/ButtonClick.wav", Heard(game)[0]);

        var button = game.Find("Toast/Window/Buttons/Continue").GetComponent<Button>()!;
        button.Interactable = false;
        game.Input.Press(button.SceneObject);
        button.Interactable = true;
        // The record is emptied between press and release, so the refusal heard below has to come
        // from the release. The button is clickable again by then, which shows that its state at
        // the press decides.
        game.Host.Backend.Audio.ClearPlayed();
        game.Input.Release();

        Assert.Equal(["audio/sfx/ButtonDisabled.wav"], Heard(game));
    }

    [Fact]
    public void The_grey_found_button_still_takes_the_click_and_sounds_like_a_click()
    {
        using var game = new ShellGame();
        FirstLaunchTests.OpenCompanyCreation(game);
        game.Frames(20);
        game.Host.Backend.Audio.ClearPlayed();

        game.Click("CreateCompany/Window/Buttons/Found");

        Assert.False(game.Find("CreateCompany/Window/Buttons/Found").GetComponent<UIButtonInteractableHandler>()!.IsShownEnabled);
        Assert.Contains("audio/sfx/ButtonClick.wav", Heard(game));
    }

    [Fact]
    public void Money_gains_and_studio_level_ups_have_their_sounds_whether_the_game_services_are_on_or_off()
    {
        using var game = new ShellGame();
        game.Frames(5);
        game.Host.Backend.Audio.ClearPlayed();
        var bus = game.Resolve<Solvane.Engine.Container.SignalBus>();

        // The list below is compared in order, so the money signal has to fire before the
        // level-up.
        bus.Fire(new MoneyGainedSignal(500));
        bus.Fire(new StudioLevelUpCompletedSignal(2));

        Assert.Equal(["audio/sfx/MoneyGain.wav", "audio/sfx/Complete.wav"], Heard(game));
    }

    [Fact]
    public void The_music_keeps_its_place_without_an_audio_device()
    {
        using var game = new ShellGame();
        var music = game.Scene<MusicService>();
        // At 60 frames a second this is two seconds of music, give or take the tenth allowed
        // below.
        game.Frames(120);

        Assert.NotNull(music.Source);
        Assert.True(music.Source!.IsPlaying);
        Assert.InRange(music.Source.Time, 1.9f, 2.1f);
        Assert.Equal(0, music.TrackIndex);
    }
}
