namespace Solvane.Features.Employees.Study;

/// <summary>The study settings: the tiers' rules and limits and the programs by id, in written order.</summary>
public sealed class EmployeesStudyProgramsConfig
{
    public List<EmployeeStudyCategoryUnlockRuleConfig?>? UnlockRules = [];

    /// <summary>The value a tier trains up to; a tier without a limit has none.</summary>
    public Dictionary<EmployeeStudyProgramCategory, int>? StudyLimitsByCategory = new()
    {
        [EmployeeStudyProgramCategory.Textbooks] = 40,
        [EmployeeStudyProgramCategory.Practice] = 60,
        [EmployeeStudyProgramCategory.Courses] = 80,
        [EmployeeStudyProgramCategory.Certification] = 100,
    };

    public Dictionary<string, EmployeeStudyProgramConfig?>? EmployeePrograms = [];

    public EmployeeStudyProgramConfig? GetConfig(string? id) =>
        string.IsNullOrEmpty(id) || EmployeePrograms is null ? null : EmployeePrograms.GetValueOrDefault(id);

    /// <summary>The ids, in written order, of the post's programs of those tiers.</summary>
    public List<string> GetConfigsIds(EmployeeSpecialization specialization, IEnumerable<EmployeeStudyProgramCategory>? categories)
    {
        if (EmployeePrograms is null || categories is null)
            return [];
        var wanted = categories.ToHashSet();
        return EmployeePrograms
            .Where(p => p.Value is { } program && program.EmployeeSpecialization == specialization && wanted.Contains(program.ProgramCategory))
            .Select(p => p.Key)
            .ToList();
    }

    public int GetStudyLimit(EmployeeStudyProgramCategory category) =>
        StudyLimitsByCategory is not null && StudyLimitsByCategory.TryGetValue(category, out var limit) ? limit : int.MaxValue;
}
