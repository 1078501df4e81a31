namespace Solvane.Engine.Audio;

/// <summary>
/// One voice of the audio device. One-shots on a source overlap the ones still sounding on other sources; each source
/// keeps its own playback of every clip, so a clip started on one source never cuts the same clip on another.
/// </summary>
public interface IAudioSource : IDisposable
{
    string Name { get; }

    /// <summary>0..1, multiplied with each one-shot's own volume.</summary>
    float Volume { get; set; }

    /// <summary>Plays the clip once from its start at <paramref name="volumeScale"/> (0..1) of the source's volume.</summary>
    void PlayOneShot(AudioClip clip, float volumeScale);
}
