using Solvane.Engine.Audio;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>Raylib's audio device; without one (a build server, a machine with no sound card) the game runs silently.</summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly IEngineLog _log;
    private bool _opened;

    internal RaylibAudio(bool tryInit, IEngineLog log)
    {
        _log = log;
        if (!tryInit)
        {
            log.Info("Audio is switched off; running silently.");
            return;
        }

        RL.InitAudioDevice();
        _opened = RL.IsAudioDeviceReady();
        if (!_opened)
            log.Info("No audio device could be opened; running silently.");
    }

    public bool IsAvailable => _opened && RL.IsAudioDeviceReady();

    public IAudioStream? OpenStream(AudioClip clip)
    {
        if (!IsAvailable || clip.Path is null)
            return null;
        var music = RL.LoadMusicStream(clip.Path);
        if (!RL.IsMusicValid(music))
        {
            _log.Warning($"The music file '{clip.Path}' could not be opened; it stays silent.");
            return null;
        }

        return new RaylibAudioStream(music);
    }

    public void Dispose()
    {
        if (!_opened)
            return;
        _opened = false;
        RL.CloseAudioDevice();
    }
}
