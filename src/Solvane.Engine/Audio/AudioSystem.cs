using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Audio;

/// <summary>
/// Owns the streamed (music) sources and moves them on once a frame, on unscaled time, after the game's per-frame work; also
/// reads their clips from the assets. Sources live until the system ends with the project context.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly IAudioBackend _backend;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly EngineEnvironment _environment;
    private readonly List<MusicSource> _sources = [];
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

    public MusicSource CreateMusicSource(string name)
    {
        var source = new MusicSource(name, _backend);
        _sources.Add(source);
        return source;
    }

    /// <summary>
    /// A clip to stream, at a path under the assets folder, read once for its format only (the stream reads the
    /// samples); a missing or unreadable file is logged once and gives null, so that track is simply skipped.
    /// </summary>
    public AudioClip? LoadStreamClip(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        if (_clips.TryGetValue(path, out var cached))
            return cached;
        AudioClip? clip = null;
        try
        {
            clip = new AudioClip(path, WavInfo.Read(Path.Combine(_environment.AssetsDirectory, path)), 0);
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
