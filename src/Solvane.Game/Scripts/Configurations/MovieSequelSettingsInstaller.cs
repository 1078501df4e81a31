using Solvane.Engine.Settings;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Configurations;

/// <summary>The sequel rules: delays, the unlock and the starting-shows bonus.</summary>
public sealed class MovieSequelSettingsInstaller : SettingsInstaller
{
    private MovieSequelBonusesConfig? BonusesConfig = new();

    public MovieSequelSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(Required(BonusesConfig, nameof(BonusesConfig)));
}
