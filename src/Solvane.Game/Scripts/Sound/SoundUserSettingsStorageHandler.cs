using Solvane.Core.Storage;

namespace Solvane.Sound;

/// <summary>The device-wide volumes. Reading never writes; each change is written at once.</summary>
public sealed class SoundUserSettingsStorageHandler : StorageHandler<SoundUserSettingsData>
{
    public const int DefaultVolume = 100;

    public SoundUserSettingsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    /// <summary>The stored value as read; a file written elsewhere may hold one outside 0..100.</summary>
    public int GetMusicVolume()
    {
        EnsureData();
        return Data!.musicVolume;
    }

    public int GetSfxVolume()
    {
        EnsureData();
        return Data!.sfxVolume;
    }

    public void SetMusicVolume(int volume)
    {
        EnsureData();
        Data!.musicVolume = ClampVolume(volume);
        SerializeData();
    }

    public void SetSfxVolume(int volume)
    {
        EnsureData();
        Data!.sfxVolume = ClampVolume(volume);
        SerializeData();
    }

    public static int ClampVolume(int volume) => Math.Clamp(volume, 0, 100);

    public void EnsureData()
    {
        if (Data is null)
            InitData();
    }

    protected override void InitData() => Data = new SoundUserSettingsData { musicVolume = DefaultVolume, sfxVolume = DefaultVolume };
}
