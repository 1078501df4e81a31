namespace Solvane.Sound;

/// <summary>The player's two volumes, 0..100, kept for the whole device ("soundUserSettings.dat").</summary>
public sealed class SoundUserSettingsData
{
    public int musicVolume = SoundUserSettingsStorageHandler.DefaultVolume;
    public int sfxVolume = SoundUserSettingsStorageHandler.DefaultVolume;
}
