/*
 * Checks the shipped staff settings by starting a real game on them and reading the configs back
 * from its container. xUnit builds a new instance of the class for each test, so the constructor
 * starts a fresh host and Dispose ends it, and the tests share no state. The hiring tests run the
 * configs through the hiring and salary services, while the looks tests walk the skin tables and
 * compare them with the pictures on disk.
 */
using Solvane.Core.Storage;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Money;

namespace Solvane.Game.Tests.Configurations;

/// <summary>What the shipped staff settings must hold for hiring, events and the looks to work.</summary>
public sealed class EmployeesSettingsInstallerTests : IDisposable
{
    private readonly TestGameHost _host = new();

    public EmployeesSettingsInstallerTests() => _host.App.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_searchable_level_and_the_headhunters_levels_can_be_made_and_priced()
    {
        var hiring = _host.Resolve<EmployeesHiringConfig>();
        // The + 1 keeps MaxLevel in the range: levels 2 to 5 need a count of 5 - 2 + 1 = 4. Union
        // drops duplicates, so 1, 6 and 7 are added only where the searched range lacks them.
        var levels = Enumerable.Range(hiring.MinLevel, hiring.MaxLevel - hiring.MinLevel + 1).Union([1, 6, 7]);

        Assert.True(hiring.MinLevel >= 1 && hiring.MaxLevel > 1);
        Assert.All(levels, level =>
        {
            var rule = hiring.GetCandidateCreationRule(level);
            Assert.True(rule.TargetSpeed > 0 && rule.TargetMastery > 0 && rule.TargetResearch > 0, $"level {level}");
            Assert.NotNull(hiring.GetHiringLevelRule(level));
        });
        // The costs are taken in rising level order, so comparing them with their own sorted copy
        // fails if a higher level is cheaper than a lower one. Equal neighbours pass.
        var costs = levels.Order().Select(_host.Resolve<EmployeesHiringService>().GetHiringCost).ToList();
        Assert.Equal(costs.Order(), costs);
    }

    [Fact]
    public void A_new_company_s_first_quarter_of_salaries_stays_under_a_tenth_of_its_starting_money()
    {
        var rule = _host.Resolve<EmployeesHiringConfig>().GetCandidateCreationRule(1);
        // Multiplying before the integer division keeps the percentage: a target of 10 with 25
        // percent gives 10 + 250 / 100 = 12, where 25 / 100 first would add nothing.
        int Highest(int target) => target + target * rule.DeviationPercent / 100;
        var dearest = new EmployeeModel
        {
            Specialization = EmployeeSpecialization.Editor,
            Speed = Highest(rule.TargetSpeed),
            Mastery = Highest(rule.TargetMastery),
            Research = Highest(rule.TargetResearch),
        };
        var quarter = EmployeesSalaryService.SalaryIntervalMonths * 5 * EmployeesSalaryService.CalculateSalary(dearest);
        var startingMoney = _host.Resolve<CompanyParticipantInitialConfig<MoneyModel>>().InitialModel.Value;

        // InRange includes both ends, so the - 1 keeps the sum strictly below a tenth: 100000 of
        // starting money allows at most 9999. The lower end of 1 also fails a salary of zero.
        Assert.InRange(quarter, 1, startingMoney / 10 - 1);
    }

    [Fact]
    public void Both_genders_have_random_looks_and_avatar_choices_and_every_look_resolves()
    {
        var looks = _host.Resolve<EmployeesSkinsConfig>();

        Assert.Empty(looks.GetLooksWithMissingSkins());
        foreach (var gender in Enum.GetValues<EmployeeGender>())
        {
            var pool = looks.GetEmployeeGenderSkinConfigs(gender);
            Assert.True(pool.Select(l => l.SkinId).Distinct().Count() >= 4, $"{gender} skins");
            Assert.True(pool.Select(l => l.WearId).Distinct().Count() >= 4, $"{gender} wears");
            Assert.All(pool, look =>
            {
                var layers = looks.GetVariableSkinLayersConfig(look)!;
                Assert.Equal(gender, layers.Wear!.Gender);
                // The keys are sorted because their order in the asset does not matter. Equality
                // then demands a sprite for each bone type and no key beyond them.
                Assert.Equal(Enum.GetValues<EmployeeBoneType>(), layers.Skin!.ResourcesSpriteConfig!.Keys.Order());
            });
            Assert.True(looks.GetPlayerSkinIds(gender).Count >= 4);
            Assert.True(looks.GetPlayerWearIds(gender).Count >= 4);
        }
    }

    [Fact]
    public void Every_picture_a_look_names_exists_on_both_sides_and_every_drawn_part_is_used()
    {
        var looks = _host.Resolve<EmployeesSkinsConfig>();
        var root = Path.Combine(TestGameHost.GameAssetsDirectory, EmployeeSkinResourcesSpritePathConfig.ResourcesRoot);
        var named = new HashSet<string>();

        foreach (var layer in looks.Skins!.Values.Concat(looks.Wears!.Values))
        {
            foreach (var sprite in layer.ResourcesSpriteConfig!.Values)
            {
                foreach (var side in new[] { "front", "back" })
                {
                    var path = Path.Combine(TestGameHost.GameAssetsDirectory, sprite.GetResourcePath(side) + ".png");
                    Assert.True(File.Exists(path), $"missing picture {path}");
                    // Full paths give both sets one spelling, since Except below compares plain
                    // strings.
                    named.Add(Path.GetFullPath(path));
                }
            }
        }

        var drawn = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Select(Path.GetFullPath);
        // This is the reverse check: a picture under the root that no skin or wear names fails the
        // test, so art and settings must be removed together.
        Assert.Empty(drawn.Except(named));
    }
}
