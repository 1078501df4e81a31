using Solvane.Engine.Settings;
using Solvane.Sound;

namespace Solvane.Configurations;

/// <summary>The sound tuning: the music playlist, and each effect id with its clips and volumes.</summary>
public sealed class SoundSettingsInstaller : SettingsInstaller
{
    private MusicPlaylistConfig Music = new();
    private List<SfxSoundConfig> Sounds = [];

    public SoundSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(Music);
        Container.BindInstance<IReadOnlyList<SfxSoundConfig>>(Sounds);
    }
}
