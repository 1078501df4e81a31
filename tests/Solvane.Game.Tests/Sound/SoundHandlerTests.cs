/*
 * Checks the path of a volume setting from 0–100 percent through storage to the decibel parameters
 * of the audio mixer. The tests use real settings files in a storage fixture, and most get an
 * initialized store, handler and mixer from Start. A change is read back in two places, the mixer
 * and a second store opened on the same file, so both applying and saving are covered.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Audio;
using Solvane.Engine.Runtime;
using Solvane.Game.Tests.Core.Storage;
using Solvane.Sound;

namespace Solvane.Game.Tests.Sound;

public sealed class SoundHandlerTests : IDisposable
{
    private readonly StorageTestFixture _fixture = new();

    /// <summary>
    /// The curve is 20·log10(volume / 100): 50 gives 20·log10(0.5) = -6.0206. Zero has no
    /// logarithm, so it maps to a floor of -80, a jump from the -40 of volume 1. Input outside
    /// 0–100 is clamped first, so -5 acts as 0 and 250 as 100.
    /// </summary>
    [Theory]
    [InlineData(100, 0f)]
    [InlineData(50, -6.0206f)]
    [InlineData(10, -20f)]
    [InlineData(1, -40f)]
    [InlineData(0, -80f)]
    [InlineData(-5, -80f)]
    [InlineData(250, 0f)]
    public void Volumes_map_to_decibels(int volume, float decibels) =>
        Assert.Equal(decibels, SoundHandler.ConvertToMixerVolume(volume), 3);

    [Fact]
    public void A_new_device_hears_everything_at_full_volume_and_reading_writes_nothing()
    {
        var (handler, mixer) = Start(out var store);

        Assert.Equal((100, 100), (handler.GetMusicVolume(), handler.GetSfxVolume()));
        Assert.True(mixer.GetFloat("Music", out var music) && music == 0f);
        Assert.True(mixer.GetFloat("sfx", out var sfx) && sfx == 0f);

        // The file's time is moved back an hour so that a rewrite by a getter would show, even on
        // a file system with coarse timestamps. SetLastWriteTimeUtc throws if the file is missing,
        // so this also relies on Start having created it.
        var written = File.GetLastWriteTimeUtc(_fixture.PathOf(SaveFiles.SoundUserSettings));
        File.SetLastWriteTimeUtc(_fixture.PathOf(SaveFiles.SoundUserSettings), written.AddHours(-1));
        handler.GetMusicVolume();
        handler.GetSfxVolume();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(_fixture.PathOf(SaveFiles.SoundUserSettings)));
    }

    [Theory]
    [InlineData(60, 60, -4.437f)]
    [InlineData(0, 0, -80f)]
    [InlineData(130, 100, 0f)]
    [InlineData(-20, 0, -80f)]
    public void A_change_is_stored_clamped_written_at_once_and_applied(int set, int stored, float decibels)
    {
        var (handler, mixer) = Start(out _);

        handler.SetMusicVolume(set);
        handler.SetSfxVolume(set);

        Assert.True(mixer.GetFloat("Music", out var music));
        Assert.Equal(decibels, music, 3);
        Assert.True(mixer.GetFloat("sfx", out var sfx));
        Assert.Equal(decibels, sfx, 3);
        // A fresh store reads from disk, not from the first store's memory. No save was asked for,
        // so the setters themselves must have written the file.
        var reread = new SoundUserSettingsStorageHandler(SaveFiles.SoundUserSettings, _fixture.Environment);
        reread.Initialize();
        Assert.Equal((stored, stored), (reread.GetMusicVolume(), reread.GetSfxVolume()));
    }

    [Fact]
    public void A_stored_value_out_of_range_is_applied_through_the_clamp()
    {
        var store = new SoundUserSettingsStorageHandler(SaveFiles.SoundUserSettings, _fixture.Environment);
        store.Initialize();
        // Writing to Data directly goes round the clamp in the setters, as a hand-edited settings
        // file would.
        store.Data!.musicVolume = 400;
        store.Data.sfxVolume = -3;
        var mixer = GameAudioMixer.Create();

        new SoundHandler(store, _fixture.Log, mixer).Initialize();

        Assert.True(mixer.GetFloat("Music", out var music) && music == 0f);
        Assert.True(mixer.GetFloat("sfx", out var sfx) && sfx == -80f);
        // Clamping happens on the way to the mixer; the stored number is left as it was.
        Assert.Equal(400, store.GetMusicVolume());
    }

    [Fact]
    public void Without_a_mixer_or_its_parameter_each_application_says_why_nothing_changes()
    {
        var store = new SoundUserSettingsStorageHandler(SaveFiles.SoundUserSettings, _fixture.Environment);
        store.Initialize();
        // Initialize is not called on either handler, so the two warnings come from the two set
        // calls alone.
        new SoundHandler(store, _fixture.Log).SetMusicVolume(20);
        var partial = new AudioMixer();
        // This mixer knows the music parameter but not "sfx", which separates an unknown parameter
        // from an absent mixer.
        partial.AddGroup("Music", "Music");
        new SoundHandler(store, _fixture.Log, partial).SetSfxVolume(20);

        Assert.Equal(
            ["AudioMixer is not bound. Can not set 'Music' volume.", "AudioMixer parameter 'sfx' was not found."],
            _fixture.Log.OfLevel(LogLevel.Warning).Select(e => e.Message));
        // The value is stored even though there was no mixer to apply it to.
        Assert.Equal(20, store.GetMusicVolume());
    }

    public void Dispose() => _fixture.Dispose();

    private (SoundHandler Handler, AudioMixer Mixer) Start(out SoundUserSettingsStorageHandler store)
    {
        // The store must be loaded before the handler starts, since the handler's Initialize
        // pushes the stored volumes into the mixer.
        store = new SoundUserSettingsStorageHandler(SaveFiles.SoundUserSettings, _fixture.Environment);
        store.Initialize();
        var mixer = GameAudioMixer.Create();
        var handler = new SoundHandler(store, _fixture.Log, mixer);
        handler.Initialize();
        return (handler, mixer);
    }
}
