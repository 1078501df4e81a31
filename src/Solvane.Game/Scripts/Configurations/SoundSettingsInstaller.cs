using Solvane.Engine.Settings;
using Solvane.Sound;

namespace Solvane.Configurations;

/// <summary>The sound tuning: each effect id with its clips and volumes.</summary>
public sealed class SoundSettingsInstaller : SettingsInstaller
{
    private List<SfxSoundConfig> Sounds = [];

    public SoundSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance<IReadOnlyList<SfxSoundConfig>>(Sounds);
    }
}
