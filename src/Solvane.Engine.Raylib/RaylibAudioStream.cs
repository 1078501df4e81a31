/*
 * Controls one opened music stream and owns it until Dispose, after which the playback calls do
 * nothing and the time reads 0. While it plays, Update has to be called regularly, because raylib
 * refills the stream's buffers only there.
 */
using Raylib_cs;
using Solvane.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>A clip streamed by Raylib's music player; Raylib wraps a looping stream itself and stops one that is not.</summary>
internal sealed class RaylibAudioStream : IAudioStream
{
    private Music _music;
    private bool _disposed;

    internal RaylibAudioStream(Music music)
    {
        _music = music;
        // Raylib loads music with looping on; here a stream plays once unless Looping is set.
        _music.Looping = false;
    }

    public bool IsPlaying => !_disposed && RL.IsMusicStreamPlaying(_music);

    public float TimePlayed => _disposed ? 0f : RL.GetMusicTimePlayed(_music);

    public bool Looping
    {
        get => _music.Looping;
        // The flag lives in this copy of the struct, which raylib reads when Update passes it on.
        set => _music.Looping = value;
    }

    public void Play()
    {
        if (!_disposed)
            RL.PlayMusicStream(_music);
    }

    public void Stop()
    {
        if (!_disposed)
            RL.StopMusicStream(_music);
    }

    public void Seek(float seconds)
    {
        if (!_disposed)
            RL.SeekMusicStream(_music, Math.Max(0f, seconds));
    }

    public void SetVolume(float volume)
    {
        if (!_disposed)
            RL.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
    }

    public void Update()
    {
        if (!_disposed)
            RL.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before unloading, so a second Dispose cannot free the stream twice.
        _disposed = true;
        RL.StopMusicStream(_music);
        RL.UnloadMusicStream(_music);
    }
}
