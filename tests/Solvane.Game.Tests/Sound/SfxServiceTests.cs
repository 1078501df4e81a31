/*
 * Checks how SfxService picks clips, limits repeats and rotates voices, by reading back what a
 * headless audio backend recorded. The constructor writes three tiny WAV files to a temp folder,
 * and the service is built over that folder, the loop's time and a memory log. Time moves when a
 * test calls RunFrame, so intervals are tested without sleeping. The last test uses the shipped
 * assets and configuration instead.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Sound;

namespace Solvane.Game.Tests.Sound;

public sealed class SfxServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so the random name keeps parallel or aborted runs out
    /// of one another's folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "solvane-sfx-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private readonly GameLoop _loop;
    private readonly HeadlessAudio _audio;

    public SfxServiceTests()
    {
        Directory.CreateDirectory(_folder);
        foreach (var name in new[] { "a", "b", "c" })
            File.WriteAllBytes(Path.Combine(_folder, name + ".wav"), Wav());
        _loop = new GameLoop(_log);
        _audio = new HeadlessAudio(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private SfxService Service(params SfxSoundConfig[] sounds)
    {
        // Initialize has to come before Play: a service that is only constructed plays nothing, as
        // the last test shows.
        var service = new SfxService(sounds, _audio, _loop.Time, _log);
        service.Initialize();
        return service;
    }

    private static SfxSoundConfig Sound(SfxId id, SfxPlaybackMode mode, params string[] clips) => new()
    {
        Id = id,
        Variations = [new SfxVariationConfig { Mode = mode, Volume = 0.5f, Clips = [.. clips.Select(c => c + ".wav")] }],
    };

    /// <summary>
    /// Rebuilt from the backend's record on each read, as bare clip names in play order.
    /// </summary>
    private IReadOnlyList<string> Played => _audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip)).ToArray();

    [Fact]
    public void The_same_effect_twice_within_its_interval_plays_once_but_other_effects_never_wait()
    {
        var sfx = Service(Sound(SfxId.ButtonClick, SfxPlaybackMode.Single, "a"), Sound(SfxId.PopupOpen, SfxPlaybackMode.Single, "b"));

        sfx.Play(SfxId.ButtonClick);
        sfx.Play(SfxId.PopupOpen);
        // The second click comes 0.03 s after the first and is dropped; the third comes at 0.06 s
        // and plays. A dropped call therefore does not restart the interval, or the third would be
        // only 0.03 s into a new one.
        _loop.RunFrame(0.03f);
        sfx.Play(SfxId.ButtonClick);
        _loop.RunFrame(0.03f);
        sfx.Play(SfxId.ButtonClick);

        Assert.Equal(["a", "b", "a"], Played);
    }

    [Fact]
    public void A_random_variation_of_two_clips_alternates_strictly()
    {
        var sfx = Service(Sound(SfxId.MasteryPop, SfxPlaybackMode.Random, "a", "b"));

        for (var i = 0; i < 12; i++)
        {
            sfx.Play(SfxId.MasteryPop);
            // A tenth of a second is longer than the repeat interval, so no play is lost to
            // throttling and the count of 12 holds.
            _loop.RunFrame(0.1f);
        }

        for (var i = 1; i < Played.Count; i++)
            Assert.NotEqual(Played[i - 1], Played[i]);
        Assert.Equal(12, Played.Count);
    }

    [Fact]
    public void A_run_of_five_on_three_clips_gives_the_last_clips_to_the_last_items()
    {
        var sfx = Service(Sound(SfxId.ReviewAppear, SfxPlaybackMode.Sequence, "a", "b", "c"));

        for (var i = 0; i < 5; i++)
        {
            sfx.PlayInSequence(SfxId.ReviewAppear, i, 5);
            _loop.RunFrame(0.1f);
        }

        // The run is aligned to its end: with 3 clips and 5 items, items 2, 3 and 4 get a, b and
        // c, and the earlier items 0 and 1 fall back to the first clip.
        Assert.Equal(["a", "a", "a", "b", "c"], Played);
    }

    [Fact]
    public void Effects_take_the_six_voices_in_turn_at_their_volume()
    {
        var sfx = Service(Sound(SfxId.MoneyGain, SfxPlaybackMode.Single, "a"));

        for (var i = 0; i < 7; i++)
        {
            sfx.Play(SfxId.MoneyGain);
            _loop.RunFrame(0.1f);
        }

        // The seventh play wraps round to the first voice.
        Assert.Equal(["SfxPlayer 1", "SfxPlayer 2", "SfxPlayer 3", "SfxPlayer 4", "SfxPlayer 5", "SfxPlayer 6", "SfxPlayer 1"],
            _audio.Played.Select(p => p.Source));
        Assert.All(_audio.Played, p => Assert.Equal(0.5f, p.Volume));
    }

    [Fact]
    public void A_missing_clip_is_named_once_and_stays_silent_as_does_an_unconfigured_id()
    {
        // Both sounds name the same missing file, so the single warning expected below proves that
        // it is reported once per clip, not once per sound. Complete still has "c" to fall back
        // on.
        var sfx = Service(Sound(SfxId.Drumroll, SfxPlaybackMode.Single, "missing"), Sound(SfxId.Complete, SfxPlaybackMode.Single, "missing", "c"));

        sfx.Play(SfxId.Drumroll);
        sfx.Play(SfxId.Complete);
        sfx.Play(SfxId.Clapperboard);

        Assert.False(sfx.HasClips(SfxId.Drumroll));
        Assert.True(sfx.HasClips(SfxId.Complete));
        Assert.Equal(["c"], Played);
        Assert.Contains("missing.wav", Assert.Single(_log.OfLevel(LogLevel.Warning)).Message);
    }

    [Fact]
    public void Nothing_plays_before_start_and_the_game_ships_a_clip_for_every_effect()
    {
        var audio = new HeadlessAudio(TestGameHost.GameAssetsDirectory);
        var sounds = ShippedSounds();
        // Built by hand rather than through Service, because that helper would already have
        // initialized it.
        var sfx = new SfxService(sounds, audio, _loop.Time, _log);

        sfx.Play(SfxId.ButtonClick);
        Assert.Empty(audio.Played);

        sfx.Initialize();
        Assert.All(Enum.GetValues<SfxId>(), id => Assert.True(sfx.HasClips(id), $"{id} has no clip"));
        Assert.Empty(_log.OfLevel(LogLevel.Warning));
    }

    private static IReadOnlyList<SfxSoundConfig> ShippedSounds()
    {
        // The host is disposed on return, which is fine for the configuration list but means
        // nothing else of that game may be used afterwards.
        using var host = new TestGameHost();
        host.App.Start();
        return host.Resolve<IReadOnlyList<SfxSoundConfig>>();
    }

    private static byte[] Wav()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The u8 literals write bare bytes; Write(string) would put a length prefix in front and
        // break the header.
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 header bytes + 160 data bytes - 8 =
        // 196.
        writer.Write(36 + 160);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(8000);
        // Bytes per second: 8000 samples × 1 channel × 2 bytes. The 160 data bytes are thus 80
        // silent samples, or 10 ms.
        writer.Write(16000);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(160);
        writer.Write(new byte[160]);
        writer.Flush();
        return stream.ToArray();
    }
}
