using Solvane.Engine.Settings;
using Solvane.Features.Actors;

namespace Solvane.Configurations;

/// <summary>
/// The actors' tuning: the level rows, the starting levels per epoch and the experience per level, and the stars.
/// Three of the tables are imported from the CSV files the table fields name. What the actor rules look up is
/// checked when the settings load (see <see cref="ActorsSettingsValidation"/>).
/// </summary>
public sealed class ActorsSettingsInstaller : SettingsInstaller
{
    /// <summary>The level characteristics table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeeProgramsCsv;

    /// <summary>The experience table's file in assets/tables; read by the import tool only.</summary>
    public string? ActorsLevelingCsv;

    /// <summary>The stars table's file in assets/tables; read by the import tool only.</summary>
    public string? NamedActorsCsv;

    private ActorsCharacteristicsConfig? CharacteristicsConfig = null;
    private ActorsLevelingConfig? LevelingConfig = null;
    private NamedActorsConfig? NamedActorsConfig = null;

    public ActorsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var characteristics = Required(CharacteristicsConfig, nameof(CharacteristicsConfig));
        var leveling = Required(LevelingConfig, nameof(LevelingConfig));
        var stars = Required(NamedActorsConfig, nameof(NamedActorsConfig));
        ActorsSettingsValidation.CheckOwnTables(characteristics, leveling, stars, (field, problem) => Invalid(field, problem));
        Container.BindInstance(characteristics);
        Container.BindInstance(leveling);
        Container.BindInstance(stars);
        // The epochs come from another asset: they are checked once every asset is bound.
        Container.BindInterfacesTo<ActorsSettingsValidation>().AsSingle().WithArguments(new ActorsSettingsValidation.AssetPath(AssetPath));
    }
}
