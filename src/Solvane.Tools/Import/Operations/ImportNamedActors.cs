using Solvane.Configurations;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Movie;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The stars, one a row, in file order. A blank skin cell leaves the star's look to chance; a gender that is not a
/// gender's name (ignoring case) reads as male.
/// </summary>
public sealed class ImportNamedActors()
    : TableImport<ActorsSettingsInstaller, NamedActorCsvDto, List<NamedActorConfig>>(
        nameof(ImportNamedActors), "NamedActorsCsv", "NamedActorsConfig.NamedActors", ImportTarget.Replaced)
{
    protected override List<NamedActorConfig> NewTarget() => [];

    protected override void AddRow(NamedActorCsvDto row, List<NamedActorConfig> target)
    {
        var skin = string.IsNullOrWhiteSpace(row.Skin) ? null : new EmployeeSkinVariableConfig
        {
            SkinId = row.Skin.Trim(),
            WearId = string.IsNullOrWhiteSpace(row.Wear) ? null : row.Wear.Trim(),
        };
        var genres = GenreColumns.Values(row.Action, row.Horror, row.Comedy, row.SciFi, row.Drama, row.Adventures);
        target.Add(new NamedActorConfig
        {
            ActorId = row.ActorId,
            RiseYear = row.RiseYear,
            PeakYear = row.PeakYear,
            DeclineYear = row.DeclineYear,
            Skin = skin,
            Gender = Enum.TryParse<EmployeeGender>(row.Gender, ignoreCase: true, out var gender) && Enum.IsDefined(gender) ? gender : EmployeeGender.Male,
            MovieGenreSkills = genres.Select(g => new ActorGenreSkillModel(g.Key, g.Value)).ToList(),
        });
    }
}
