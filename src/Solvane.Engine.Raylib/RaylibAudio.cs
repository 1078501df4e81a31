/*
 * Loads clips, opens music streams and creates effect sources on one audio device. LoadClip caches
 * each clip by path and, when the device is available, stores its sound under a handle; a source
 * later finds the sound through that handle and plays it by its own alias. Without a device, clips
 * still load and sources still exist, but playing does nothing. Dispose ends the sources, the
 * sounds and then the device, in that order.
 */
using Raylib_cs;
using Solvane.Engine.Audio;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>
/// Raylib's audio device; without one (a build server, a machine with no sound card) the game runs silently, said
/// once in the log. Each source plays a clip through its own sound alias: raylib restarts a sound that is played
/// again, so sharing one sound between sources would cut an effect that is still sounding.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly string _assetsDirectory;
    private readonly IEngineLog _log;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly List<Source> _sources = [];
    private bool _opened;

    internal RaylibAudio(bool tryInit, IEngineLog log, string assetsDirectory)
    {
        _assetsDirectory = assetsDirectory;
        _log = log;
        if (!tryInit)
        {
            log.Info("Audio is switched off; running silently.");
            return;
        }

        RL.InitAudioDevice();
        _opened = RL.IsAudioDeviceReady();
        if (!_opened)
            log.Warning("No audio device could be opened; running silently.");
    }

    public bool IsAvailable => _opened && RL.IsAudioDeviceReady();

    public AudioClip LoadClip(string assetPath)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        if (_clips.TryGetValue(assetPath, out var known))
            return known;
        var info = ClipFiles.Read(_assetsDirectory, assetPath, out var file);
        // Handle 0 stays with a clip loaded without a device. Real handles start at 1, so
        // PlayOneShot finds no sound for it and returns.
        var handle = 0;
        if (IsAvailable)
        {
            var sound = RL.LoadSound(file);
            if (!RL.IsSoundValid(sound))
                throw new InvalidDataException($"The sound '{assetPath}' cannot be read by the audio device.");
            // Sounds are only removed all together in Dispose, so the count plus one is always a
            // free handle.
            handle = _sounds.Count + 1;
            _sounds[handle] = sound;
        }

        var clip = new AudioClip(assetPath, info, handle);
        _clips[assetPath] = clip;
        return clip;
    }

    public IAudioStream? OpenStream(AudioClip clip)
    {
        if (!IsAvailable)
            return null;
        var file = Path.Combine(_assetsDirectory, clip.Name);
        var music = RL.LoadMusicStream(file);
        // Unlike a bad sound in LoadClip, bad music does not throw: the caller gets null, as it
        // does without a device.
        if (!RL.IsMusicValid(music))
        {
            _log.Warning($"The music '{clip.Name}' could not be opened; it stays silent.");
            return null;
        }

        return new RaylibAudioStream(music);
    }

    public IAudioSource CreateSource(string name)
    {
        var source = new Source(this, name);
        _sources.Add(source);
        return source;
    }

    public void Dispose()
    {
        // Covers both a device that never opened, where no sounds or aliases exist, and a second
        // call.
        if (!_opened)
            return;
        // Aliases share their sound's samples, so they go first.
        foreach (var source in _sources)
            source.Dispose();
        _sources.Clear();
        foreach (var sound in _sounds.Values)
            RL.UnloadSound(sound);
        _sounds.Clear();
        _opened = false;
        RL.CloseAudioDevice();
    }

    private sealed class Source(RaylibAudio owner, string name) : IAudioSource
    {
        private readonly Dictionary<int, Sound> _aliases = [];

        public string Name { get; } = name;

        public float Volume { get; set; } = 1f;

        public void PlayOneShot(AudioClip clip, float volumeScale)
        {
            ArgumentNullException.ThrowIfNull(clip);
            if (!owner.IsAvailable || !owner._sounds.TryGetValue(clip.Handle, out var sound))
                return;
            // One alias per clip and source, made at the first play and reused. The same source
            // playing the clip again restarts it, while another source's alias sounds on.
            if (!_aliases.TryGetValue(clip.Handle, out var alias))
            {
                alias = RL.LoadSoundAlias(sound);
                _aliases[clip.Handle] = alias;
            }

            // The product can pass 1: volume 0.8 at scale 1.5 gives 1.2 and plays at 1.
            RL.SetSoundVolume(alias, Math.Clamp(Volume * volumeScale, 0f, 1f));
            RL.PlaySound(alias);
        }

        public void Dispose()
        {
            foreach (var alias in _aliases.Values)
                RL.UnloadSoundAlias(alias);
            _aliases.Clear();
        }
    }
}
