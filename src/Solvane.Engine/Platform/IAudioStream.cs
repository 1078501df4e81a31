namespace Solvane.Engine.Platform;

/// <summary>One clip streamed from its file by the audio device (music). Needs <see cref="Update"/> every frame.</summary>
public interface IAudioStream : IDisposable
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float TimePlayed { get; }

    /// <summary>Whether the stream starts over at its end instead of stopping.</summary>
    bool Looping { get; set; }

    void Play();

    void Stop();

    void Seek(float seconds);

    /// <summary>Linear volume 0..1.</summary>
    void SetVolume(float volume);

    /// <summary>Feeds the device; call once a frame while it plays.</summary>
    void Update();
}
