using Solvane.Engine.Audio;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Sound;

/// <summary>
/// The one entry point for sound effects: an id picks its configured clips, six voices taken in turn play them as
/// one-shots, so a new effect never cuts one still sounding. Timing is the unscaled clock, which the paused calendar
/// does not stop. A clip that cannot be loaded stays silent, with one warning naming it.
/// </summary>
public sealed class SfxService : IInitializable, IDisposable
{
    public const string SfxGroupName = "SFX";
    public const int SourcesCount = 6;

    // Picks among clips must not draw from the game's own random numbers, or a click would change a replayed run.
    private const int RandomSeed = 0x5F0C;

    private readonly IReadOnlyList<SfxSoundConfig> _sounds;
    private readonly IAudioBackend _audio;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly Dictionary<SfxId, SfxSoundConfig> _soundsById = [];
    private readonly Dictionary<SfxId, double> _lastPlayTime = [];
    private readonly Dictionary<SfxId, int> _lastRandomIndex = [];
    private readonly Dictionary<SfxVariationConfig, AudioClip[]> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly SeededRandomSource _random = new(RandomSeed);
    private readonly List<IAudioSource> _sources = [];
    private readonly AudioMixer? _mixer;
    private AudioMixerGroup? _group;
    private int _nextSourceIndex;

    public SfxService(IReadOnlyList<SfxSoundConfig> sounds, IAudioBackend audio, EngineTime time, IEngineLog log, AudioMixer? mixer = null)
    {
        _sounds = sounds;
        _audio = audio;
        _time = time;
        _log = log;
        _mixer = mixer;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
            return;
        foreach (var sound in _sounds)
            _soundsById[sound.Id] = sound;
        var loaded = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        foreach (var sound in _soundsById.Values)
        {
            foreach (var variation in sound.Variations)
                _clips[variation] = variation.Clips.Select(path => Load(path, loaded)).OfType<AudioClip>().ToArray();
        }

        if (_mixer is not null)
        {
            var groups = _mixer.FindMatchingGroups(SfxGroupName);
            _group = groups.Count > 0 ? groups[0] : null;
            if (_group is null)
                _log.Warning("AudioMixer group 'SFX' was not found.");
        }

        for (var i = 0; i < SourcesCount; i++)
            _sources.Add(_audio.CreateSource($"SfxPlayer {i + 1}"));
        IsInitialized = true;
    }

    public void Play(SfxId id) => PlayInSequence(id, -1, -1);

    /// <summary>The <paramref name="sequenceIndex"/>-th of a run of <paramref name="sequenceTotal"/> like effects: the last ones get the last clips.</summary>
    public void PlayInSequence(SfxId id, int sequenceIndex, int sequenceTotal)
    {
        if (!IsInitialized || !_soundsById.TryGetValue(id, out var sound))
            return;
        if (ActiveClips(sound) is not { Length: > 0 } clips || ActiveVariation(sound) is not { } variation)
            return;
        var now = _time.RealTimeSinceStartup;
        if (_lastPlayTime.TryGetValue(id, out var last) && now - last < sound.MinInterval)
            return;

        var clip = clips[ChooseIndex(id, variation.Mode, clips.Length, sequenceIndex, sequenceTotal)];
        _lastPlayTime[id] = now;
        var source = _sources[_nextSourceIndex];
        _nextSourceIndex = (_nextSourceIndex + 1) % _sources.Count;
        // The voices have no mixer of their own: the effects group's volume (the player's setting) scales each shot.
        source.Volume = _group?.Gain ?? 1f;
        source.PlayOneShot(clip, Math.Clamp(variation.Volume, 0f, 1f));
    }

    /// <summary>The id is configured and its active variation has at least one clip that could be loaded.</summary>
    public bool HasClips(SfxId id) =>
        _soundsById.TryGetValue(id, out var sound) && ActiveClips(sound) is { Length: > 0 };

    public void Dispose()
    {
        foreach (var source in _sources)
            source.Dispose();
        _sources.Clear();
        IsInitialized = false;
    }

    private int ChooseIndex(SfxId id, SfxPlaybackMode mode, int count, int sequenceIndex, int sequenceTotal)
    {
        if (count == 1)
            return 0;
        if (mode == SfxPlaybackMode.Random)
        {
            var index = _random.Range(0, count);
            if (_lastRandomIndex.TryGetValue(id, out var previous) && index == previous)
                index = (index + 1) % count;
            _lastRandomIndex[id] = index;
            return index;
        }

        if (mode == SfxPlaybackMode.Sequence && sequenceIndex >= 0)
            return Math.Clamp(sequenceIndex - Math.Max(0, sequenceTotal - count), 0, count - 1);
        return 0;
    }

    private static SfxVariationConfig? ActiveVariation(SfxSoundConfig sound) =>
        sound.Variations.Count == 0 ? null : sound.Variations[Math.Clamp(sound.ActiveVariation, 0, sound.Variations.Count - 1)];

    private AudioClip[]? ActiveClips(SfxSoundConfig sound) =>
        ActiveVariation(sound) is { } variation && _clips.TryGetValue(variation, out var clips) ? clips : null;

    private AudioClip? Load(string path, Dictionary<string, AudioClip?> loaded)
    {
        if (loaded.TryGetValue(path, out var known))
            return known;
        AudioClip? clip = null;
        try
        {
            clip = _audio.LoadClip(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warning($"Sound effect clip '{path}' cannot be loaded; it plays nothing. {e.Message}");
        }

        loaded[path] = clip;
        return clip;
    }
}
