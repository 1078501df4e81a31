namespace Solvane.Engine.Platform;

/// <summary>No audio device: the game runs silently.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    public bool IsAvailable => false;

    public IAudioStream? OpenStream(Audio.AudioClip clip) => null;
}
