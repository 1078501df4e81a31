using Solvane.Features.Employees;

namespace Solvane.Features.Research;

/// <summary>
/// The research settings: which categories each post may research, the rules that open research levels, and the
/// programs of the four kinds by id. An id is unique across the four maps; walks over every program go through
/// the channel, theme, card and feature maps in that order, each in its written order.
/// </summary>
public sealed class ResearchProgramsConfig
{
    public Dictionary<EmployeeSpecialization, List<ResearchProgramCategory>>? AllowedCategories = [];
    public List<ResearchUnlockRuleConfig?>? UnlockRules = [];
    public Dictionary<string, ResearchProgramDistributionConfig>? DistributionResearchPrograms = [];
    public Dictionary<string, ResearchProgramThemeConfig>? ThemeResearchPrograms = [];
    public Dictionary<string, ResearchProgramScenarioCardConfig>? ScenarioCardResearchPrograms = [];
    public Dictionary<string, ResearchProgramMovieCreationFeatureConfig>? MovieCreationFeatureResearchPrograms = [];

    /// <summary>The program of that id; an id in no map is a settings error.</summary>
    public ResearchProgramConfig GetResearch(string id) =>
        TryGetResearch(id, out var program) ? program! : throw new KeyNotFoundException($"Research '{id}' not found.");

    /// <summary>The program of that id, or false for an id in no map.</summary>
    public bool TryGetResearch(string? id, out ResearchProgramConfig? program)
    {
        program = null;
        if (id is null)
            return false;
        if (DistributionResearchPrograms?.GetValueOrDefault(id) is { } channel)
            program = channel;
        else if (ThemeResearchPrograms?.GetValueOrDefault(id) is { } theme)
            program = theme;
        else if (ScenarioCardResearchPrograms?.GetValueOrDefault(id) is { } card)
            program = card;
        else if (MovieCreationFeatureResearchPrograms?.GetValueOrDefault(id) is { } feature)
            program = feature;
        return program is not null;
    }

    public IEnumerable<(string Id, ResearchProgramConfig Program)> GetAllResearches() =>
        Entries(DistributionResearchPrograms)
            .Concat(Entries(ThemeResearchPrograms))
            .Concat(Entries(ScenarioCardResearchPrograms))
            .Concat(Entries(MovieCreationFeatureResearchPrograms));

    public IEnumerable<(string Id, ResearchProgramConfig Program)> GetResearches(ResearchProgramCategory category) =>
        GetAllResearches().Where(r => r.Program.Category == category);

    public IEnumerable<(string Id, ResearchProgramConfig Program)> GetResearches(IEnumerable<ResearchProgramCategory>? categories)
    {
        var wanted = categories?.ToHashSet() ?? [];
        return GetAllResearches().Where(r => wanted.Contains(r.Program.Category));
    }

    public List<string> GetResearchIds(IEnumerable<ResearchProgramCategory>? categories, int maxLevel) =>
        GetResearches(categories).Where(r => r.Program.Level <= maxLevel).Select(r => r.Id).ToList();

    private static IEnumerable<(string Id, ResearchProgramConfig Program)> Entries<T>(Dictionary<string, T>? programs)
        where T : ResearchProgramConfig =>
        programs is null
            ? []
            : programs.Where(p => p.Value is not null).Select(p => (p.Key, (ResearchProgramConfig)p.Value));
}
