using Solvane.Engine.Platform;

namespace Solvane.Engine.Audio;

/// <summary>
/// Streams one clip at a time (music), routed to a mixer group. With an audio device the clip streams from its file; without
/// one the source still keeps time on the unscaled clock, so whatever follows its position (the music playlist)
/// behaves as it would with sound.
/// </summary>
public sealed class MusicSource : IDisposable
{
    private readonly IAudioBackend _backend;
    private IAudioStream? _stream;
    private AudioClip? _clip;
    private bool _streamOpenFailed;
    private bool _playing;
    private float _time;
    private float _appliedVolume = -1f;

    internal MusicSource(string name, IAudioBackend backend)
    {
        Name = name;
        _backend = backend;
    }

    public string Name { get; }

    /// <summary>Changing the clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            CloseStream();
            _clip = value;
            _streamOpenFailed = false;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Linear 0..1, multiplied by the output group's gain.</summary>
    public float Volume { get; set; } = 1f;

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = _clip is null ? 0f : Math.Clamp(value, 0f, _clip.Length);
            _stream?.Seek(_time);
        }
    }

    /// <summary>The position in sample frames.</summary>
    public int TimeSamples => _clip is null ? 0 : (int)(_time * _clip.Info.SampleRate);

    /// <summary>Whether the samples actually reach a device (false in a silent run).</summary>
    public bool IsAudible => _stream is not null;

    public float EffectiveVolume => Math.Clamp(Volume, 0f, 1f) * (OutputAudioMixerGroup?.Gain ?? 1f);

    public void Play()
    {
        if (_clip is null)
            return;
        var stream = EnsureStream();
        if (stream is not null)
        {
            stream.Looping = Loop;
            ApplyVolume(stream, force: true);
            stream.Seek(_time);
            stream.Play();
        }

        _playing = true;
    }

    public void Stop()
    {
        _stream?.Stop();
        _playing = false;
        _time = 0f;
    }

    /// <summary>One frame: the device is fed, or the position moves on by the unscaled frame time.</summary>
    internal void Update(float unscaledDeltaTime)
    {
        if (!_playing || _clip is null)
            return;
        if (_stream is { } stream)
        {
            stream.Looping = Loop;
            ApplyVolume(stream, force: false);
            stream.Update();
            _time = stream.TimePlayed;
            _playing = stream.IsPlaying;
            return;
        }

        var length = _clip.Length;
        if (length <= 0f)
        {
            _playing = false;
            _time = 0f;
            return;
        }

        _time += Math.Max(0f, unscaledDeltaTime);
        if (_time < length)
            return;
        if (Loop)
            _time %= length;
        else
        {
            _playing = false;
            _time = 0f;
        }
    }

    public void Dispose()
    {
        _playing = false;
        CloseStream();
    }

    private IAudioStream? EnsureStream()
    {
        if (_stream is null && !_streamOpenFailed && _clip is not null && _backend.IsAvailable)
        {
            _stream = _backend.OpenStream(_clip);
            _streamOpenFailed = _stream is null;
        }

        return _stream;
    }

    private void ApplyVolume(IAudioStream stream, bool force)
    {
        var volume = EffectiveVolume;
        if (!force && volume == _appliedVolume)
            return;
        _appliedVolume = volume;
        stream.SetVolume(volume);
    }

    private void CloseStream()
    {
        _stream?.Dispose();
        _stream = null;
        _appliedVolume = -1f;
    }
}
