/*
 * Plays a playlist through a single music source. Initialize loads the tracks and starts the first
 * playable one; if there is none, _source stays null and Tick does nothing. Each Tick moves the
 * duck level, then the track's state (playing, fading out, fading in), and last writes the
 * combined volume to the source. Ducking and track fades keep separate levels that are multiplied,
 * so either can run during the other.
 */
using Solvane.Engine.Audio;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Sound;

/// <summary>
/// The background music: each track plays its configured number of times back to back, fades out over its last
/// seconds and hands over to the next one fading in; screens can duck it. Runs on unscaled time, so pausing the
/// calendar never stops the music. The player's music volume is applied at the mixer, not here.
/// </summary>
public sealed class MusicService : IInitializable, ITickable
{
    public const string MusicGroupName = "Music";
    public const float DefaultDuckFadeDuration = 0.5f;

    private readonly MusicPlaylistConfig? _config;
    private readonly AudioSystem _audio;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly AudioMixer? _mixer;
    /// <summary>
    /// Holds a null for a track without a clip, so positions match those in the config and
    /// FindTrack can skip it.
    /// </summary>
    private readonly List<AudioClip?> _tracks = [];

    private MusicSource? _source;
    private int _trackIndex;
    /// <summary>
    /// Plays already finished, not counting the one being heard.
    /// </summary>
    private int _playsOfCurrentTrack;
    private int _previousTimeSamples;
    private State _state;
    private float _stateTime;
    private float _stateDuration;
    private float _trackVolume = 1f;
    private float _duckVolume = 1f;
    private float _duckTarget = 1f;
    private float _duckSpeed;

    public MusicService(AudioSystem audio, EngineTime time, IEngineLog log, MusicPlaylistConfig? config = null, AudioMixer? mixer = null)
    {
        _audio = audio;
        _time = time;
        _log = log;
        _config = config;
        _mixer = mixer;
    }

    public enum State
    {
        Playing = 0,
        FadingOut = 1,
        FadingIn = 2,
    }

    public float TargetVolume => Math.Clamp(_config?.Volume ?? 1f, 0f, 1f);

    /// <summary>The playing source; null when the playlist has nothing to play.</summary>
    public MusicSource? Source => _source;

    public State CurrentState => _state;

    public int TrackIndex => _trackIndex;

    public int PlaysOfCurrentTrack => _playsOfCurrentTrack;

    public float DuckVolume => _duckVolume;

    public float TrackVolume => _trackVolume;

    /// <summary>
    /// A setting of zero or less counts as one play.
    /// </summary>
    private int PlaysPerTrack => Math.Max(1, _config?.PlaysPerTrack ?? 1);

    public void Initialize()
    {
        if (_config is null || _config.Tracks.Count == 0)
            return;
        foreach (var path in _config.Tracks)
            _tracks.Add(_audio.LoadStreamClip(path));
        var first = FindTrack(0);
        if (first < 0)
            return;

        _source = _audio.CreateMusicSource("MusicPlayer");
        if (_mixer is not null)
        {
            var groups = _mixer.FindMatchingGroups(MusicGroupName);
            if (groups.Count > 0)
                _source.OutputAudioMixerGroup = groups[0];
            else
                _log.Warning("AudioMixer group 'Music' was not found.");
        }

        _state = State.Playing;
        _trackIndex = first;
        _playsOfCurrentTrack = 0;
        _previousTimeSamples = 0;
        _trackVolume = 1f;
        _source.Clip = _tracks[first];
        _source.Loop = ShouldLoop();
        // Set before Play, so the music does not start at a wrong volume.
        ApplyVolume();
        _source.Play();
    }

    public void Tick()
    {
        if (_source is null)
            return;
        UpdateDuck();
        UpdateTrack();
        ApplyVolume();
    }

    /// <summary>Fades the music out (ducked) or back in over <paramref name="fadeDuration"/> seconds; 0 is at once.</summary>
    public void SetDucked(bool ducked, float fadeDuration = DefaultDuckFadeDuration)
    {
        _duckTarget = ducked ? 0f : 1f;
        // The speed covers the whole range from 0 to 1 in the given time: 0.5 seconds gives 2 per
        // second. A change begun halfway, at 0.5, therefore takes only half as long.
        _duckSpeed = fadeDuration > 0f ? 1f / fadeDuration : 0f;
        if (_duckSpeed <= 0f)
        {
            _duckVolume = _duckTarget;
            ApplyVolume();
        }
    }

    private void UpdateDuck()
    {
        if (Approximately(_duckVolume, _duckTarget))
            return;
        if (_duckSpeed > 0f)
        {
            var step = _duckSpeed * _time.UnscaledDeltaTime;
            // Min and Max stop the step at the target, so a long frame cannot overshoot it.
            _duckVolume = _duckVolume < _duckTarget
                ? Math.Min(_duckTarget, _duckVolume + step)
                : Math.Max(_duckTarget, _duckVolume - step);
        }
        else
        {
            _duckVolume = _duckTarget;
        }
    }

    private void UpdateTrack()
    {
        var source = _source!;
        var samples = source.TimeSamples;
        // A position that moves backwards while looping means the clip began again. This stands
        // before the switch so a wrap during a fade-in is counted too.
        if (source.Loop && samples < _previousTimeSamples)
        {
            // The clip wrapped: one more play is done, and the last one runs without looping so it can fade out.
            _playsOfCurrentTrack++;
            source.Loop = ShouldLoop();
        }

        _previousTimeSamples = samples;

        switch (_state)
        {
            case State.Playing:
                if (source.Clip is null)
                    return;
                if (source.IsPlaying)
                {
                    // More plays are to come, so no fade is due yet.
                    if (source.Loop)
                        return;
                    var fade = FadeDurationOf(source.Clip);
                    // The fade starts when only its own length is left: a 180-second clip with a
                    // 2-second fade starts fading at 178.
                    if (source.Clip.Length - source.Time > fade)
                        return;
                    if (fade > 0f)
                        Enter(State.FadingOut, fade);
                    else
                        StartNextTrack();
                    return;
                }

                // The source stopped by itself before a fade was begun, so the next track follows
                // at once.
                StartNextTrack();
                return;
            case State.FadingOut:
                _trackVolume = 1f - Progress();
                if (_trackVolume <= 0f)
                    StartNextTrack();
                return;
            case State.FadingIn:
                var progress = Progress();
                _trackVolume = progress;
                if (progress >= 1f)
                    Enter(State.Playing, 0f);
                return;
        }
    }

    private void StartNextTrack()
    {
        var source = _source!;
        var clip = NextClip();
        if (clip is null)
        {
            source.Stop();
            _state = State.Playing;
            _trackVolume = 1f;
            return;
        }

        source.Stop();
        source.Clip = clip;
        source.Time = 0f;
        source.Loop = ShouldLoop();
        // Without this reset, a new looping clip at position 0 would look like a wrap of the old
        // one and be counted as a play.
        _previousTimeSamples = 0;
        var fade = FadeDurationOf(clip);
        // With a fade the track starts silent and FadingIn raises it; without one it starts at
        // full volume.
        _trackVolume = fade > 0f ? 0f : 1f;
        ApplyVolume();
        source.Play();
        Enter(fade > 0f ? State.FadingIn : State.Playing, fade);
    }

    private AudioClip? NextClip()
    {
        // Counts the play that has just ended, which no wrap reported. With two plays per track,
        // the wrap made it 1 and this makes it 2, so the next track is due.
        _playsOfCurrentTrack++;
        if (_playsOfCurrentTrack < PlaysPerTrack)
            return _tracks[_trackIndex];
        _playsOfCurrentTrack = 0;
        // With one playable track the search wraps back to it, and it starts over with a fresh
        // count.
        var next = FindTrack(_trackIndex + 1);
        if (next < 0)
            return null;
        _trackIndex = next;
        return _tracks[next];
    }

    /// <summary>The first playable track from <paramref name="start"/>, wrapping once round the list; -1 for none.</summary>
    private int FindTrack(int start)
    {
        var count = _tracks.Count;
        for (var i = 0; i < count; i++)
        {
            var index = (start + i) % count;
            if (_tracks[index] is not null)
                return index;
        }

        return -1;
    }

    /// <summary>
    /// True while another play must follow this one. With two plays, 0 + 1 &lt; 2 loops the first,
    /// and 1 + 1 &lt; 2 fails, so the second runs to its end.
    /// </summary>
    private bool ShouldLoop() => _playsOfCurrentTrack + 1 < PlaysPerTrack;

    private float FadeDurationOf(AudioClip? clip)
    {
        var fade = Math.Max(0f, _config?.FadeDuration ?? 0f);
        // At most half the clip, so fading in and fading out cannot overlap: a 3-second clip with
        // a 2-second fade uses 1.5 seconds for each.
        return clip is null ? fade : Math.Min(fade, clip.Length * 0.5f);
    }

    private void Enter(State state, float duration)
    {
        _state = state;
        _stateTime = 0f;
        _stateDuration = duration;
    }

    private float Progress()
    {
        // A state without a duration is finished at once, which also avoids dividing by zero.
        if (_stateDuration <= 0f)
            return 1f;
        // Each call moves the clock on, so it must be called only once per Tick.
        _stateTime += _time.UnscaledDeltaTime;
        return Math.Clamp(_stateTime / _stateDuration, 0f, 1f);
    }

    private void ApplyVolume()
    {
        if (_source is null)
            return;
        // The levels multiply: ducked to 0.5, halfway through a fade and with a configured volume
        // of 0.8, the source gets 0.2.
        _source.Volume = Math.Clamp(_duckVolume, 0f, 1f) * Math.Clamp(_trackVolume, 0f, 1f) * TargetVolume;
    }

    /// <summary>
    /// The tolerance grows with the larger value, and the tiny fixed minimum takes over when both
    /// are near zero.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
