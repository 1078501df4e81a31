/*
 * Checks the committed audio assets against the sound tools that generate them. Two tests decode
 * the WAV files and measure length, loudness and edges; the third synthesizes the clips anew and
 * compares them with the files. The lists in SoundEffects and MusicTrack decide which files are
 * expected, so a new entry needs its clip rendered and committed.
 */
using Solvane.Tools.Audio;

namespace Solvane.Game.Tests.Tools;

public sealed class AudioClipsTests
{
    private static readonly string Audio = Path.Combine(TestGameHost.GameAssetsDirectory, "audio");

    [Fact]
    public void Every_effect_is_a_short_soft_mono_clip_that_starts_and_ends_quietly()
    {
        // Comparing the sorted names both ways catches a missing clip as well as a leftover file.
        Assert.Equal(
            SoundEffects.All.Select(e => e.Id + ".wav").Order(),
            Directory.GetFiles(Path.Combine(Audio, "sfx")).Select(Path.GetFileName).Order());
        foreach (var (id, _) in SoundEffects.All)
        {
            var clip = AssetDecoder.ReadWav(File.ReadAllBytes(Path.Combine(Audio, "sfx", id + ".wav")));
            Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
            Assert.InRange(clip.Seconds, 0.05, 3.5);
            // The cast to int matters: Math.Abs on the short -32768 throws an overflow.
            var peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32767.0;
            Assert.True(peak is > 0.2 and < 0.9, $"{id}: peak {peak:0.00}");
            // A clip that starts or stops away from zero clicks.
            Assert.True(Math.Abs((int)clip.Samples[0]) < 600 && Math.Abs((int)clip.Samples[^1]) < 600, $"{id} starts or ends with a jump");
        }
    }

    [Fact]
    public void Every_music_track_is_a_seamless_loop_of_half_a_minute_to_a_minute()
    {
        foreach (var track in MusicTrack.Playlist)
        {
            var path = Path.Combine(Audio, "music", track.Name + ".wav");
            // At 44100 Hz mono, 16-bit, this limit allows about 34 s (3,000,000 / 88,200); at
            // 22050 Hz a full minute fits.
            Assert.True(new FileInfo(path).Length < 3_000_000, $"{track.Name} is too large");
            var clip = AssetDecoder.ReadWav(File.ReadAllBytes(path));
            Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
            Assert.InRange(clip.Seconds, 30, 60);
            var s = clip.Samples;
            // The average change between neighbouring samples is the yardstick for the loop point.
            // With a mean step of 150, the jump from the last sample back to the first may be at
            // most 300.
            var meanStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
            var seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= 2 * meanStep, $"{track.Name}: the loop jumps by {seam} at its end (a typical step is {meanStep:0})");
            Assert.True(s.Max(v => Math.Abs((int)v)) < 32000, $"{track.Name} clips");
        }
    }

    [Fact]
    public void Resynthesizing_gives_the_same_bytes_each_run_and_the_committed_clips()
    {
        // The synthesis is wrapped in a delegate so that it runs anew on each call, which the
        // comparison of two runs needs.
        var clips = SoundEffects.All.Select(e => (Path: Path.Combine(Audio, "sfx", e.Id + ".wav"), Make: (Func<byte[]>)(() => SoundEffectsTool.Encode(e.Make()))))
            .Concat(MusicTrack.Playlist.Select(t => (Path: Path.Combine(Audio, "music", t.Name + ".wav"), Make: (Func<byte[]>)(() => SoundEffectsTool.Encode(MusicComposer.Render(t))))));
        foreach (var (path, make) in clips)
        {
            var fresh = make();
            Assert.True(fresh.AsSpan().SequenceEqual(make()), $"{path} differs between two runs");
            var stored = AssetDecoder.ReadWav(File.ReadAllBytes(path)).Samples;
            var made = AssetDecoder.ReadWav(fresh).Samples;
            // Checked first because the comparison below indexes the stored samples by position in
            // the new ones.
            Assert.Equal(stored.Length, made.Length);
            // Samples within a hair rather than bytes: another machine's maths library may round a last bit differently.
            var worst = made.Select((v, i) => Math.Abs(v - stored[i])).Max();
            Assert.True(worst <= 4, $"{path} is stale: re-run the sound tools (a sample differs by {worst})");
        }
    }
}
