using Solvane.Engine.Audio;

namespace Solvane.Engine.Platform;

/// <summary>No audio device: clips are read for their format only, and every one-shot is recorded instead of heard.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly string _assetsDirectory;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<PlayedSound> _played = [];

    public HeadlessAudio(string assetsDirectory = "")
    {
        _assetsDirectory = assetsDirectory;
    }

    public bool IsAvailable => false;

    /// <summary>Every one-shot in the order asked for.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public void ClearPlayed() => _played.Clear();

    public AudioClip LoadClip(string assetPath)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        if (_clips.TryGetValue(assetPath, out var known))
            return known;
        var clip = new AudioClip(assetPath, ClipFiles.Read(_assetsDirectory, assetPath, out _), 0);
        _clips[assetPath] = clip;
        return clip;
    }

    public IAudioSource CreateSource(string name) => new Source(this, name);

    public IAudioStream? OpenStream(AudioClip clip) => null;

    /// <summary>One recorded one-shot: which source, which clip, at what volume (the source's times the shot's).</summary>
    public readonly record struct PlayedSound(string Source, string Clip, float Volume);

    private sealed class Source(HeadlessAudio owner, string name) : IAudioSource
    {
        public string Name { get; } = name;

        public float Volume { get; set; } = 1f;

        public void PlayOneShot(AudioClip clip, float volumeScale)
        {
            ArgumentNullException.ThrowIfNull(clip);
            owner._played.Add(new PlayedSound(Name, clip.Name, Math.Clamp(Volume * volumeScale, 0f, 1f)));
        }

        public void Dispose()
        {
        }
    }
}
