using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Audio;

/// <summary>
/// Owns the audio sources and moves them on once a frame, on unscaled time, after the game's per-frame work; also
/// reads clips from the assets. Sources live until the system ends with the project context.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly IAudioBackend _backend;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly EngineEnvironment _environment;
    private readonly List<AudioSource> _sources = [];
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly IDisposable _updateHandler;

    public AudioSystem(GameLoop loop, IAudioBackend backend, IEngineLog log, EngineEnvironment environment)
    {
        _backend = backend;
        _time = loop.Time;
        _log = log;
        _environment = environment;
        _updateHandler = loop.AddPhaseHandler(LoopPhase.Update, Update);
    }

    public IAudioBackend Backend => _backend;

    public AudioSource CreateSource(string name)
    {
        var source = new AudioSource(name, _backend);
        _sources.Add(source);
        return source;
    }

    /// <summary>
    /// The clip at a path under the assets folder (or an absolute path), read once; a missing or unreadable file is
    /// logged once and gives null, so the sound is simply silent.
    /// </summary>
    public AudioClip? LoadClip(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        if (_clips.TryGetValue(path, out var cached))
            return cached;
        var full = Path.IsPathRooted(path) ? path : Path.Combine(_environment.AssetsDirectory, path);
        AudioClip? clip = null;
        try
        {
            clip = AudioClip.FromWavFile(full);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warning($"The sound '{path}' could not be read and stays silent: {e.Message}");
        }

        _clips[path] = clip;
        return clip;
    }

    public void Dispose()
    {
        _updateHandler.Dispose();
        foreach (var source in _sources)
            source.Dispose();
        _sources.Clear();
    }

    private void Update()
    {
        var delta = _time.UnscaledDeltaTime;
        foreach (var source in _sources)
            source.Update(delta);
    }
}
