/*
 * Guards the progression data that ships with the game by loading it through a game without
 * replaced settings. The tests compare the research, study and awards tables with the enums and
 * the feature catalogue of the code, so a new enum value without matching data fails here. Each
 * test ends in the shared AssertNamed, which looks the ids up in the English and Russian string
 * tables.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Oscars;
using Solvane.Features.Research;
using Solvane.Game.Tests.Localization;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.Features;

/// <summary>The research, study and awards data the game ships: complete, consistent with the catalogue, named in both languages.</summary>
public sealed class ShippedProgressionDataTests : IDisposable
{
    private readonly MemoryLog _log = new();
    private readonly CompanyTestGame _game = new();

    [Fact]
    public void Every_research_level_offers_each_category_and_names_only_things_of_the_catalogue()
    {
        var research = _game.Resolve<ResearchProgramsConfig>();
        var programs = research.GetAllResearches().ToList();

        // The levels come from the unlock rules, so a rule for a level without programs fails too.
        // Categories are made distinct and sorted to match the enum's order, and a level may hold
        // several programs of one category.
        foreach (var level in research.UnlockRules!.Select(r => r!.ResearchLevel).Distinct())
            Assert.Equal(Enum.GetValues<ResearchProgramCategory>(), programs.Where(p => p.Program.Level == level).Select(p => p.Program.Category).Distinct().Order());
        // There is no Distinct here, so each distribution type must be unlocked by exactly one
        // program: a missing type and a double one both fail.
        Assert.Equal(Enum.GetValues<MovieDistributionType>(), programs.Select(p => p.Program).OfType<ResearchProgramDistributionConfig>().Select(p => p.UnlockDistributionType).Order());
        var features = _game.Resolve<MovieCreationFeaturesConfig>().Features!;
        Assert.All(programs.Select(p => p.Program).OfType<ResearchProgramMovieCreationFeatureConfig>(), p => Assert.Contains(p.UnlockCreationFeatureId!, features.Keys));
        // With two posts for one category, the research service could not name a single required
        // specialization.
        Assert.All(Enum.GetValues<ResearchProgramCategory>(), c => Assert.Single(research.AllowedCategories!, p => p.Value!.Contains(c)));
        AssertNamed(ResearchLocalizationHelper.TableReference, programs.Select(p => p.Id));
    }

    [Fact]
    public void Every_post_has_each_tier_of_each_value_and_every_program_is_named()
    {
        var study = _game.Resolve<EmployeesStudyProgramsConfig>();

        foreach (var post in Enum.GetValues<EmployeeSpecialization>())
        {
            // The producer has programs for four different characteristics and the other posts for
            // three, and that number must be reached in each tier separately.
            var values = post == EmployeeSpecialization.Producer ? 4 : 3;
            foreach (var tier in Enum.GetValues<EmployeeStudyProgramCategory>())
                Assert.Equal(values, study.GetConfigsIds(post, [tier]).Select(id => study.GetConfig(id)!.Characteristic).Distinct().Count());
        }

        // The rules must list each category once and in the order of the enum, as the sequence is
        // compared unsorted.
        Assert.Equal(Enum.GetValues<EmployeeStudyProgramCategory>(), study.UnlockRules!.Select(r => r!.Category));
        AssertNamed("employees_study_programs", study.EmployeePrograms!.Keys);
    }

    [Fact]
    public void Every_decade_of_the_calendar_has_at_least_eight_named_rival_films()
    {
        var awards = _game.Resolve<OscarsConfig>();

        // Compares the exact sequence, so the decades must be complete, ascending and free of
        // duplicates.
        Assert.Equal([1950, 1960, 1970, 1980, 1990, 2000, 2010, 2020], awards.CompetitorMoviesByDecade!.Select(d => d!.Decade));
        // Repeated ids within a decade count once towards the eight.
        Assert.All(awards.CompetitorMoviesByDecade!, d => Assert.True(d!.MovieIds!.Distinct().Count() >= 8, $"The {d.Decade}s have too few films."));
        AssertNamed("movie_names", awards.GetAllCompetitorMovieIds());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A name counts as missing when the entry is absent, its text is blank, or the text merely
    /// repeats the id.
    /// </summary>
    private void AssertNamed(string table, IEnumerable<string?> ids)
    {
        foreach (var locale in new[] { "en", "ru" })
        {
            var entries = TestStringTables.In(locale, _log).GetTable(table)!;
            Assert.All(ids, id =>
            {
                var text = entries.GetEntry(id!)?.GetTranslation(locale);
                Assert.False(string.IsNullOrWhiteSpace(text) || text == id, $"'{id}' has no {locale} name in '{table}'.");
            });
        }
    }
}
