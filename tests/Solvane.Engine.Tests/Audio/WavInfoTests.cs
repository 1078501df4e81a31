/*
 * Checks that WAV headers are read correctly and that the headless audio records what was played.
 * Wav builds small PCM files in memory, so the expected rate, frame count and length follow from
 * its arguments. The reader tests pass those bytes to WavInfo.Read as a stream. The HeadlessAudio
 * test needs a file on disk, so the constructor makes a folder and Dispose deletes it with its
 * contents.
 */
using System.Text;
using Solvane.Engine.Audio;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Tests.Audio;

public sealed class WavInfoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the GUID gives each case a
    /// folder of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "solvane-wav-" + Guid.NewGuid().ToString("N"));

    public WavInfoTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Length is frames over rate, whatever the channels and bits: 22050 / 44100 is 0.5 s and 12000
    /// / 48000 is 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 16, 22050, 0.5f)]
    [InlineData(22050, 2, 16, 22050, 1f)]
    [InlineData(48000, 2, 24, 12000, 0.25f)]
    public void The_length_comes_from_the_data_chunk_past_any_other_chunk(int rate, int channels, int bits, int frames, float seconds)
    {
        var bytes = Wav(rate, channels, bits, frames, extraChunk: true);

        var info = WavInfo.Read(new MemoryStream(bytes), "test.wav");

        Assert.Equal(new WavInfo(rate, channels, bits, frames), info);
        Assert.Equal(seconds, info.Length, 4);
    }

    /// <summary>
    /// The first text has no RIFF tag; the second has the right tags but ends before any chunk.
    /// </summary>
    [Theory]
    [InlineData("not a wave file at all")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    public void A_file_that_is_no_pcm_wave_is_refused_naming_it(string content)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavInfo.Read(new MemoryStream(Encoding.ASCII.GetBytes(content)), "broken.wav"));

        Assert.Contains("broken.wav", error.Message);
    }

    [Fact]
    public void Headless_audio_loads_a_clip_once_refuses_a_missing_one_and_records_one_shots_per_source()
    {
        File.WriteAllBytes(Path.Combine(_folder, "pop.wav"), Wav(8000, 1, 16, 800, extraChunk: false));
        var audio = new HeadlessAudio(_folder);
        var left = audio.CreateSource("left");
        var right = audio.CreateSource("right");
        right.Volume = 0.5f;

        var clip = audio.LoadClip("pop.wav");
        left.PlayOneShot(clip, 0.8f);
        right.PlayOneShot(audio.LoadClip("pop.wav"), 0.8f);

        Assert.Equal(0.1f, clip.Length, 4);
        // The recorded volume is the source's volume times that of the shot, so the right source
        // gives 0.5 * 0.8 = 0.4.
        Assert.Equal([new("left", "pop.wav", 0.8f), new HeadlessAudio.PlayedSound("right", "pop.wav", 0.4f)], audio.Played);
        Assert.Throws<FileNotFoundException>(() => audio.LoadClip("missing.wav"));
    }

    private static byte[] Wav(int rate, int channels, int bits, int frames, bool extraChunk)
    {
        // For example, 12000 frames of 2 channels at 24 bits take 12000 * 2 * 24 / 8 = 72000
        // bytes.
        var data = frames * channels * bits / 8;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size stays zero, so the reader has to accept a header whose total does not
        // match the stream.
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        if (extraChunk)
        {
            // The chunk states 3 bytes but 4 follow, because RIFF pads odd chunks to an even
            // length. A reader that skipped only 3 would miss the data tag.
            writer.Write("LIST"u8);
            writer.Write(3);
            writer.Write(new byte[4]);
        }

        writer.Write("data"u8);
        writer.Write(data);
        writer.Write(new byte[data]);
        writer.Flush();
        return stream.ToArray();
    }
}
