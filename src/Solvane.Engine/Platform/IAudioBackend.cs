using Solvane.Engine.Audio;

namespace Solvane.Engine.Platform;

/// <summary>The audio device. Without one the game runs silently: clips still load (their lengths are known) and play nothing.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>
    /// Loads (or returns the already loaded) WAV file at an asset path. A missing file throws
    /// <see cref="FileNotFoundException"/>, a damaged one <see cref="InvalidDataException"/>, each naming it.
    /// </summary>
    AudioClip LoadClip(string assetPath);

    /// <summary>A new voice; the backend disposes its sources with itself.</summary>
    IAudioSource CreateSource(string name);

    /// <summary>Opens a clip for streaming from its file (music); null without a device or when it cannot be opened.</summary>
    IAudioStream? OpenStream(AudioClip clip);
}
