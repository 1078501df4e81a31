using Solvane.Engine.Settings;
using Solvane.Sound;

namespace Solvane.Configurations;

/// <summary>The music playlist and the sound effects.</summary>
public sealed class SoundSettingsInstaller : SettingsInstaller
{
    private MusicPlaylistConfig Music = new();

    public SoundSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(Music);
    }
}
