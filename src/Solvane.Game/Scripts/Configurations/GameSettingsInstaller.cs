/*
 * Supplies the container with the starting state of a new company and with the studio templates
 * keyed by level. BindRecords drives everything: it passes each initial config through
 * BindInitialConfig, which refuses one that holds no model and binds the rest, then checks the
 * template table entry by entry and binds it last. The fields must hold their final values before
 * BindRecords runs, because it reads each of them once and hands those same instances on. A failed
 * check throws, so nothing after it is bound.
 */
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Settings;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.UI.Screens.Studio;

namespace Solvane.Configurations;

/// <summary>The initial model of every feature for a new company, and the studio's look per level, read from its settings asset.</summary>
public sealed class GameSettingsInstaller : SettingsInstaller
{
    /// <summary>
    /// The initial configs start as instances rather than null because BindInitialConfig reads
    /// HasModel straight off them; a null here would end in a NullReferenceException instead of an
    /// error that names the field.
    /// </summary>
    private CompanyParticipantInitialConfig<CompanyModel> CompanyInitialConfig = new();
    private CompanyParticipantInitialConfig<TimelineModel> TimelineInitialConfig = new();
    private CompanyParticipantInitialConfig<EmployeesModel> EmployeesInitialConfig = new();
    private CompanyParticipantInitialConfig<FollowersModel> FollowersInitialConfig = new();
    private CompanyParticipantInitialConfig<GameDateModel> GameDateInitialConfig = new();
    private CompanyParticipantInitialConfig<MoneyModel> MoneyInitialConfig = new();
    private CompanyParticipantInitialConfig<ResearchPointsModel> ResearchPointsInitialConfig = new();
    private CompanyParticipantInitialConfig<StudioModel> StudioInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieModel> MovieInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieUnlockedThemesModel> MovieUnlockedThemesInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieUnlockedScenarioCardsModel> MovieUnlockedScenarioCardsInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieGenreThemeCombinationModel> MovieGenreThemeCombinationInitialConfig = new();
    private CompanyParticipantInitialConfig<ActorsModel> ActorsInitialConfig = new();
    private CompanyParticipantInitialConfig<ResearchModel> ResearchInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieUnlockedCreationFeaturesModel> MovieUnlockedCreationFeaturesInitialConfig = new();
    private CompanyParticipantInitialConfig<MovieUnlockedDistributionTypesModel> MovieUnlockedDistributionTypesInitialConfig = new();
    /// <summary>
    /// Keyed by studio level. Unlike the initial configs this one may stay null, which BindRecords
    /// turns into an empty table.
    /// </summary>
    private Dictionary<int, StudioTemplateConfig>? StudioTemplateConfigs = null;

    public GameSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        // Each call pairs a field with its own name, and the compiler does not check that the two
        // match; a mismatch would blame the wrong field in the error. A newly added initial config
        // needs its own call here, or it is neither checked nor bound.
        BindInitialConfig(CompanyInitialConfig, nameof(CompanyInitialConfig));
        BindInitialConfig(TimelineInitialConfig, nameof(TimelineInitialConfig));
        BindInitialConfig(EmployeesInitialConfig, nameof(EmployeesInitialConfig));
        BindInitialConfig(FollowersInitialConfig, nameof(FollowersInitialConfig));
        BindInitialConfig(GameDateInitialConfig, nameof(GameDateInitialConfig));
        BindInitialConfig(MoneyInitialConfig, nameof(MoneyInitialConfig));
        BindInitialConfig(ResearchPointsInitialConfig, nameof(ResearchPointsInitialConfig));
        BindInitialConfig(StudioInitialConfig, nameof(StudioInitialConfig));
        BindInitialConfig(MovieInitialConfig, nameof(MovieInitialConfig));
        BindInitialConfig(MovieUnlockedThemesInitialConfig, nameof(MovieUnlockedThemesInitialConfig));
        BindInitialConfig(MovieUnlockedScenarioCardsInitialConfig, nameof(MovieUnlockedScenarioCardsInitialConfig));
        BindInitialConfig(MovieGenreThemeCombinationInitialConfig, nameof(MovieGenreThemeCombinationInitialConfig));
        BindInitialConfig(ActorsInitialConfig, nameof(ActorsInitialConfig));
        BindInitialConfig(ResearchInitialConfig, nameof(ResearchInitialConfig));
        BindInitialConfig(MovieUnlockedCreationFeaturesInitialConfig, nameof(MovieUnlockedCreationFeaturesInitialConfig));
        BindInitialConfig(MovieUnlockedDistributionTypesInitialConfig, nameof(MovieUnlockedDistributionTypesInitialConfig));
        // Without a table the hub shows no room and says so in the log; an entry it has must be whole.
        var templates = StudioTemplateConfigs ?? [];
        foreach (var (level, config) in templates)
        {
            // The null test comes first so that the two path checks can be called on the entry.
            // Both must pass, so a level with studio paths but no shooting stage paths is refused;
            // for level 3 the error names StudioTemplateConfigs.3.
            if (config is null || !config.HasStudioTemplatePaths() || !config.HasShootingStageTemplatePaths())
                throw Invalid($"{nameof(StudioTemplateConfigs)}.{level}", "needs all four template paths");
        }

        // The type argument is written out because inference would choose Dictionary, the type of
        // the local, and the table is meant to be bound under its read-only interface.
        Container.BindInstance<IReadOnlyDictionary<int, StudioTemplateConfig>>(templates);
    }

    // A new company cannot start without every initial model, so a missing one stops start-up, not company creation.
    private void BindInitialConfig<T>(CompanyParticipantInitialConfig<T> config, string fieldName)
        where T : class
    {
        // A config without a model is turned into null so that Required reports it like any absent
        // field. If MoneyInitialConfig has no model, the error names MoneyInitialConfig._model.
        // Otherwise the whole config is bound, not the model inside it, and the model type T tells
        // one binding from another.
        Container.BindInstance(Required(config.HasModel ? config : null, fieldName + "._model"));
    }
}
