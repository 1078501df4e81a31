/*
 * Turns each study program row into a config keyed by program id. Three fixed dictionaries
 * translate the table's words for post, tier and trained value into enum values, and the costs are
 * copied as they are. A word outside its dictionary raises ImportRowException rather than skipping
 * the row.
 */
using Solvane.Configurations;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The study programs by id, the table making the whole list; an id may appear once. The post, tier and trained
/// value are the table's own words, matched exactly (letter case counts).
/// </summary>
public sealed class ImportEmployeePrograms()
    : DictionaryTableImport<EmployeesSettingsInstaller, EmployeeProgramCsvDto, string, EmployeeStudyProgramConfig?>(
        nameof(ImportEmployeePrograms), "EmployeeProgramsCsv", "StudyConfig.EmployeePrograms", ImportTarget.Replaced, uniqueKeys: true)
{
    /// <summary>
    /// The table's words differ from the enum names ("sfx" gives SoundEngineer, "prodDis" gives
    /// ProductionDesigner), so EnumCells could not read them. A new specialization needs an entry
    /// here before a table can use it.
    /// </summary>
    private static readonly Dictionary<string, EmployeeSpecialization> Specializations = new(StringComparer.Ordinal)
    {
        ["producer"] = EmployeeSpecialization.Producer,
        ["prodDis"] = EmployeeSpecialization.ProductionDesigner,
        ["cinematographer"] = EmployeeSpecialization.Cinematographer,
        ["editor"] = EmployeeSpecialization.Editor,
        ["sfx"] = EmployeeSpecialization.SoundEngineer,
        ["vfx"] = EmployeeSpecialization.VFXDesigner,
    };

    private static readonly Dictionary<string, EmployeeStudyProgramCategory> Categories = new(StringComparer.Ordinal)
    {
        ["textbooks"] = EmployeeStudyProgramCategory.Textbooks,
        ["practice"] = EmployeeStudyProgramCategory.Practice,
        ["courses"] = EmployeeStudyProgramCategory.Courses,
        ["certification"] = EmployeeStudyProgramCategory.Certification,
    };

    private static readonly Dictionary<string, EmployeeCharacteristic> Characteristics = new(StringComparer.Ordinal)
    {
        ["mastery"] = EmployeeCharacteristic.Mastery,
        ["speed"] = EmployeeCharacteristic.Speed,
        ["research"] = EmployeeCharacteristic.Research,
        ["effectivity"] = EmployeeCharacteristic.Effectivity,
    };

    /// <summary>
    /// A row without an id gets an empty key instead of being skipped here.
    /// </summary>
    protected override string Key(EmployeeProgramCsvDto row) => row.ProgramId ?? string.Empty;

    /// <summary>
    /// Cells are looked up untrimmed, so "Editor" or "editor " fails where "editor" passes. A null
    /// cell becomes an empty string, which no dictionary holds, so blank and unknown words give the
    /// same "missing" message. The fields are filled in order: a row with several bad words reports
    /// only the first.
    /// </summary>
    protected override EmployeeStudyProgramConfig? Value(EmployeeProgramCsvDto row) => new()
    {
        EmployeeSpecialization = Specializations.TryGetValue(row.EmployeeSpecialization ?? string.Empty, out var post)
            ? post
            : throw new ImportRowException("missing specialization"),
        ProgramCategory = Categories.TryGetValue(row.ProgramCategory ?? string.Empty, out var tier)
            ? tier
            : throw new ImportRowException("missing programCategory"),
        Characteristic = Characteristics.TryGetValue(row.Characteristic ?? string.Empty, out var value)
            ? value
            : throw new ImportRowException("missing characteristic"),
        ResearchPointsCost = row.ResearchPointsCost,
        MoneyCost = row.MoneyCost,
    };
}
