/*
 * Checks the music service's timing and volume by stepping a rig of silent clips through time and
 * watching the track, state and volume after each frame. Each test follows the same order: make
 * the config, build the rig on it, fill in the tracks, then call Initialize. The tracks come after
 * the rig because its Clip method writes the files into the rig's own folder, and before
 * Initialize so that the service finds them. Frames last 0.1 s, so times are checked against
 * ranges, not exact values.
 */
using Solvane.Engine.Runtime;
using Solvane.Sound;

namespace Solvane.Game.Tests.Sound;

public sealed class MusicServiceTests
{
    [Fact]
    public void Each_track_plays_twice_back_to_back_then_fades_into_the_next_one()
    {
        var config = new MusicPlaylistConfig { PlaysPerTrack = 2, FadeDuration = 2f };
        using var rig = new MusicRig(config);
        // The empty entry keeps its index, so b is track 2 and the expected changes go from 0 to
        // 2.
        config.Tracks = [rig.Clip("a", 10f), null, rig.Clip("b", 6f)];
        rig.Service.Initialize();

        var changes = new List<(int Track, MusicService.State State, float At)>();
        var elapsed = 0f;
        (int, MusicService.State)? last = null;
        rig.Run(40f, eachFrame: () =>
        {
            elapsed += 0.1f;
            var now = (rig.Service.TrackIndex, rig.Service.CurrentState);
            // Only changes are recorded. Since last starts as null, the first frame always adds an
            // entry, which is the Playing state at changes[0].
            if (now != last)
                changes.Add((now.TrackIndex, now.CurrentState, MathF.Round(elapsed, 1)));
            last = now;
        });

        // Track a: 20 s in all (a loop, then a last play that fades over its final 2 s); b starts fading in after it.
        Assert.Equal((0, MusicService.State.Playing), (changes[0].Track, changes[0].State));
        Assert.Equal((0, MusicService.State.FadingOut), (changes[1].Track, changes[1].State));
        // Two plays of 10 s end at 20 s, and the 2 s fade starts at 18 s; the range allows for a
        // frame either way.
        Assert.InRange(changes[1].At, 17.9f, 18.2f);
        Assert.Equal((2, MusicService.State.FadingIn), (changes[2].Track, changes[2].State));
        Assert.InRange(changes[2].At, 19.9f, 20.2f);
        Assert.Equal((2, MusicService.State.Playing), (changes[3].Track, changes[3].State));
        Assert.InRange(changes[3].At, 21.9f, 22.2f);
        // b (6 s, twice) fades out over its last 2 s and the playlist wraps round to a, skipping the empty entry.
        Assert.Equal((2, MusicService.State.FadingOut), (changes[4].Track, changes[4].State));
        Assert.Equal((0, MusicService.State.FadingIn), (changes[5].Track, changes[5].State));
        // b starts at 20 s and lasts 2 * 6 s, so a returns at about 32 s.
        Assert.InRange(changes[5].At, 31.9f, 32.3f);
    }

    /// <summary>
    /// Zero plays count as one, so a track is heard even with that setting.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void A_track_is_heard_its_configured_number_of_times(int playsPerTrack, int expectedPlays)
    {
        // Without a fade the switch falls right at the end of the last play, which makes it a
        // measure of the number of plays.
        var config = new MusicPlaylistConfig { PlaysPerTrack = playsPerTrack, FadeDuration = 0f };
        using var rig = new MusicRig(config);
        config.Tracks = [rig.Clip("a", 5f), rig.Clip("b", 5f)];
        rig.Service.Initialize();

        var firstSwitch = 0f;
        var elapsed = 0f;
        rig.Run(30f, eachFrame: () =>
        {
            elapsed += 0.1f;
            // Zero means not seen yet, so only the first switch is kept although the playlist goes
            // on and wraps round.
            if (firstSwitch == 0f && rig.Service.TrackIndex == 1)
                firstSwitch = elapsed;
        });

        // For two plays of 5 s the switch must fall between 9.95 and 10.25 s.
        Assert.InRange(firstSwitch, expectedPlays * 5f - 0.05f, expectedPlays * 5f + 0.25f);
    }

    [Fact]
    public void A_single_track_repeats_forever_with_a_fade_between_repetitions()
    {
        var config = new MusicPlaylistConfig { PlaysPerTrack = 1, FadeDuration = 1f };
        using var rig = new MusicRig(config);
        config.Tracks = [rig.Clip("only", 3f)];
        rig.Service.Initialize();

        var fadeIns = 0;
        var lowest = 1f;
        // Read after Initialize, so that only fade-ins begun during the run are counted, not the
        // state the music starts in.
        var previous = rig.Service.CurrentState;
        // Repeats begin at about 3, 6 and 9 s; stopping at 10.5 s leaves room before a fourth at
        // 12 s.
        rig.Run(10.5f, eachFrame: () =>
        {
            if (rig.Service.CurrentState == MusicService.State.FadingIn && previous != MusicService.State.FadingIn)
                fadeIns++;
            previous = rig.Service.CurrentState;
            lowest = Math.Min(lowest, rig.Source.Volume);
        });

        Assert.Equal(0, rig.Service.TrackIndex);
        // Every 3 s: the fade-out takes the clip's last second and the next play fades in over its first.
        Assert.Equal(3, fadeIns);
        Assert.Equal(0f, lowest);
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void A_clip_shorter_than_two_fades_fades_over_half_its_length()
    {
        // Half of the 3 s clip is 1.5 s, less than the 2 s asked for, so the fade-out starts at
        // 1.5 s. The checks at 1.4 and 1.6 s stand on either side of that, and the one at 3.1 s
        // falls just after the next track begins.
        var config = new MusicPlaylistConfig { PlaysPerTrack = 1, FadeDuration = 2f };
        using var rig = new MusicRig(config);
        config.Tracks = [rig.Clip("short", 3f), rig.Clip("next", 10f)];
        rig.Service.Initialize();

        rig.Run(1.4f);
        Assert.Equal(MusicService.State.Playing, rig.Service.CurrentState);
        rig.Run(0.2f);
        Assert.Equal(MusicService.State.FadingOut, rig.Service.CurrentState);
        rig.Run(1.5f);
        Assert.Equal((1, MusicService.State.FadingIn), (rig.Service.TrackIndex, rig.Service.CurrentState));
    }

    [Fact]
    public void Ducking_fades_on_unscaled_time_and_an_instant_restore_jumps()
    {
        var config = new MusicPlaylistConfig { Volume = 0.5f };
        using var rig = new MusicRig(config);
        config.Tracks = [rig.Clip("a", 30f)];
        rig.Service.Initialize();
        // Game time stands still from here on, so any change in volume must come from unscaled
        // time.
        rig.Loop.Time.TimeScale = 0f;

        rig.Service.SetDucked(true, 0.3f);
        rig.Run(0.2f);
        // After 0.2 s of a 0.3 s fade a third of the volume is left: 0.5 / 3, about 0.167.
        Assert.Equal(0.5f / 3f, rig.Source.Volume, 3);
        rig.Run(0.1f);
        Assert.Equal(0f, rig.Source.Volume);
        // The clip's position has moved on as well, so ducking silences the music without holding
        // it at the start.
        Assert.True(rig.Source.Time > 0f);

        rig.Service.SetDucked(false, 0f);
        // No frame runs in between: with a zero duration the volume is set within the call.
        Assert.Equal(0.5f, rig.Source.Volume);
    }

    [Fact]
    public void A_playlist_of_empty_or_unreadable_entries_stays_silent_without_an_error()
    {
        var config = new MusicPlaylistConfig();
        using var rig = new MusicRig(config);
        config.Tracks = [null, "", "missing.wav"];
        rig.Service.Initialize();
        rig.Run(1f);

        // Asked of the service itself, because the rig's own Source property throws when nothing
        // is playing.
        Assert.Null(rig.Service.Source);
        Assert.Empty(rig.Log.OfLevel(LogLevel.Error));
    }

    [Fact]
    public void Without_a_music_group_the_source_plays_ungrouped_and_says_so_once()
    {
        var config = new MusicPlaylistConfig();
        var mixer = new Solvane.Engine.Audio.AudioMixer();
        // The mixer has a group, only not the one for music, so this is a failed lookup and not a
        // missing mixer.
        mixer.AddGroup("SFX", "sfx");
        using var rig = new MusicRig(config, mixer);
        config.Tracks = [rig.Clip("a", 5f)];
        rig.Service.Initialize();
        rig.Run(1f);

        Assert.Null(rig.Source.OutputAudioMixerGroup);
        // The run covers ten frames, so a warning repeated on each would fail here. Other warnings
        // do not count, as only this message is matched.
        Assert.Single(rig.Log.OfLevel(LogLevel.Warning), e => e.Message == "AudioMixer group 'Music' was not found.");
    }
}
