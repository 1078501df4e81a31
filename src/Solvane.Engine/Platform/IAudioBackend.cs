namespace Solvane.Engine.Platform;

/// <summary>The audio device. Without one the game runs silently.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>Opens a clip for streaming; null without a device or when the file cannot be opened.</summary>
    IAudioStream? OpenStream(Audio.AudioClip clip);
}
