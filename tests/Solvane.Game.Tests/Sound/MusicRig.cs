using Solvane.Engine.Audio;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Sound;

namespace Solvane.Game.Tests.Sound;

/// <summary>
/// The music service on a hand-driven loop without an audio device, over silent WAV files written for the test
/// (10 frames a second, so a clip's length is exact in samples).
/// </summary>
internal sealed class MusicRig : IDisposable
{
    public const int Frequency = 100;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public MusicRig(MusicPlaylistConfig config, AudioMixer? mixer = null)
    {
        Directory.CreateDirectory(_folder);
        Loop = new GameLoop(Log);
        Audio = new AudioSystem(Loop, new HeadlessAudio(), Log, new EngineEnvironment(_folder, _folder, isBatchMode: true));
        Service = new MusicService(Audio, Loop.Time, Log, config, mixer);
        Loop.Add(Service);
    }

    public MemoryLog Log { get; } = new();

    public GameLoop Loop { get; }

    public AudioSystem Audio { get; }

    public MusicService Service { get; }

    public MusicSource Source => Service.Source ?? throw new InvalidOperationException("No music is playing.");

    /// <summary>Writes a silent mono clip of <paramref name="seconds"/> and returns its path under the assets.</summary>
    public string Clip(string name, float seconds)
    {
        var frames = (int)MathF.Round(seconds * Frequency);
        using var writer = new BinaryWriter(File.Create(Path.Combine(_folder, name + ".wav")));
        writer.Write("RIFF"u8);
        writer.Write(36 + frames);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Frequency);
        writer.Write(Frequency);
        writer.Write((short)1);
        writer.Write((short)8);
        writer.Write("data"u8);
        writer.Write(frames);
        writer.Write(new byte[frames]);
        return name + ".wav";
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds for <paramref name="seconds"/>, reporting each frame.</summary>
    public void Run(float seconds, float step = 0.1f, Action? eachFrame = null)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++)
        {
            Loop.RunFrame(step);
            eachFrame?.Invoke();
        }
    }

    public void Dispose()
    {
        Audio.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
