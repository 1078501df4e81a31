/*
 * Carries the player's two volume settings between device storage and the audio mixer. Initialize
 * pushes both stored values to the mixer, and each setter stores a new value first and then
 * applies what the storage hands back. Both paths end in SetMixerVolume, which converts to
 * decibels and logs a warning when the mixer or its parameter is missing.
 */
using Solvane.Engine.Audio;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Sound;

/// <summary>The player's music and effect volumes: stored for the device and applied to the mixer in decibels.</summary>
public sealed class SoundHandler : IInitializable
{
    public const string MusicVolumeParameterName = "Music";
    public const string SfxVolumeParameterName = "sfx";
    public const float MinMixerVolume = -80f;
    public const float MaxMixerVolume = 0f;

    private readonly SoundUserSettingsStorageHandler _storage;
    private readonly IEngineLog _log;
    private readonly AudioMixer? _mixer;

    public SoundHandler(SoundUserSettingsStorageHandler storage, IEngineLog log, AudioMixer? mixer = null)
    {
        _storage = storage;
        _log = log;
        _mixer = mixer;
    }

    public void Initialize()
    {
        SetMixerVolume(MusicVolumeParameterName, _storage.GetMusicVolume());
        SetMixerVolume(SfxVolumeParameterName, _storage.GetSfxVolume());
    }

    public int GetMusicVolume() => _storage.GetMusicVolume();

    public int GetSfxVolume() => _storage.GetSfxVolume();

    public void SetMusicVolume(int volume)
    {
        _storage.SetMusicVolume(volume);
        // Read back rather than passing volume on, because the storage clamps to 0..100: a request
        // for 130 is stored as 100 and applied as 0 dB.
        SetMixerVolume(MusicVolumeParameterName, _storage.GetMusicVolume());
    }

    public void SetSfxVolume(int volume)
    {
        _storage.SetSfxVolume(volume);
        SetMixerVolume(SfxVolumeParameterName, _storage.GetSfxVolume());
    }

    /// <summary>0..100 to decibels: 100 is 0 dB, 50 about -6, 10 is -20, 1 is -40, 0 and below silence (-80).</summary>
    public static float ConvertToMixerVolume(int volume)
    {
        // Stored values are read unclamped, so 250 becomes 1 here. Zero has to leave before Log10,
        // which would give negative infinity.
        var x = Math.Clamp(volume / 100f, 0f, 1f);
        if (x <= 0f)
            return MinMixerVolume;
        return Math.Clamp(20f * MathF.Log10(x), MinMixerVolume, MaxMixerVolume);
    }

    private void SetMixerVolume(string parameterName, int volume)
    {
        // Without a mixer the setting is still stored; only the audible change is skipped.
        if (_mixer is null)
        {
            _log.Warning("AudioMixer is not bound. Can not set '" + parameterName + "' volume.");
            return;
        }

        if (!_mixer.SetFloat(parameterName, ConvertToMixerVolume(volume)))
            _log.Warning("AudioMixer parameter '" + parameterName + "' was not found.");
    }
}
