using Solvane.Engine.Settings;
using Solvane.Features.Research;

namespace Solvane.Configurations;

/// <summary>
/// The research programs, imported from the CSV table its table field names, with the posts' categories and the
/// level rules. A program that could never run stops start-up: one whose id another map holds too, whose level no
/// rule opens, whose category no post may research, or with a negative price. What the programs open in other
/// assets is checked once every asset is bound (see <see cref="UnlockReferencesValidation"/>).
/// </summary>
public sealed class ResearchSettingsInstaller : SettingsInstaller
{
    /// <summary>The programs table's file in assets/tables; read by the import tool only.</summary>
    public string? ResearchesCsv;

    private ResearchProgramsConfig? ResearchConfig = null;

    public ResearchSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void CheckRecords() => Check(Required(ResearchConfig, nameof(ResearchConfig)));

    protected override void BindRecords()
    {
        var research = Required(ResearchConfig, nameof(ResearchConfig));
        Container.BindInstance(research);
        Container.BindInterfacesTo<UnlockReferencesValidation>().AsSingle().WithArguments(new UnlockReferencesValidation.AssetPaths(
            AssetPath,
            AssetPathOf<GameSettingsInstaller>(),
            AssetPathOf<MovieCreationFeaturesInstaller>(),
            AssetPathOf<DistributionSettingsInstaller>()));
    }

    private void Check(ResearchProgramsConfig research)
    {
        var rules = research.UnlockRules ?? [];
        for (var i = 0; i < rules.Count; i++)
        {
            var rule = SettingsChecks.Present(rules[i], $"ResearchConfig.UnlockRules[{i}]", Invalid);
            if (rule.ResearchLevel < 1)
                throw Invalid($"ResearchConfig.UnlockRules[{i}].ResearchLevel", $"is {rule.ResearchLevel}; research levels start at 1");
        }

        var levels = rules.Select(r => r!.ResearchLevel).ToHashSet();
        var allowed = (research.AllowedCategories ?? []).Values.Where(c => c is not null).SelectMany(c => c).ToHashSet();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        Programs(research.DistributionResearchPrograms, nameof(ResearchProgramsConfig.DistributionResearchPrograms));
        Programs(research.ThemeResearchPrograms, nameof(ResearchProgramsConfig.ThemeResearchPrograms));
        Programs(research.ScenarioCardResearchPrograms, nameof(ResearchProgramsConfig.ScenarioCardResearchPrograms));
        Programs(research.MovieCreationFeatureResearchPrograms, nameof(ResearchProgramsConfig.MovieCreationFeatureResearchPrograms));

        void Programs<T>(Dictionary<string, T>? programs, string map)
            where T : ResearchProgramConfig
        {
            foreach (var (id, program) in programs ?? [])
            {
                var path = $"ResearchConfig.{map}[{id}]";
                SettingsChecks.Present(program, path, Invalid);
                // The lookup by id takes the first map that holds it, so a second entry could never be researched.
                if (!seen.TryAdd(id, map))
                    throw Invalid(path, $"repeats the id of ResearchConfig.{seen[id]}[{id}]; a program id may appear in one map only");
                SettingsChecks.NotNegative(program.ResearchPointsCost, path + ".ResearchPointsCost", Invalid);
                SettingsChecks.NotNegative(program.MoneyCost, path + ".MoneyCost", Invalid);
                if (!levels.Contains(program.Level))
                    throw Invalid(path + ".Level", $"is {program.Level}, which no rule of ResearchConfig.UnlockRules opens");
                if (!allowed.Contains(program.Category))
                    throw Invalid(path + ".Category", $"is {program.Category}, which no post of ResearchConfig.AllowedCategories may research");
            }
        }
    }
}
