namespace Solvane.Engine.Platform;

/// <summary>The audio device. Without one the game runs silently.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }
}
