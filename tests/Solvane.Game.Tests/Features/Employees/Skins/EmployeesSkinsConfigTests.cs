/*
 * Checks how the skins configuration filters and resolves looks, mostly on a small hand-made
 * configuration that mixes valid entries with empty and unknown ids. List queries must drop the
 * bad entries quietly, while direct lookups by id must throw. The last test runs the whole game
 * instead, to show that a broken look is logged and does not stop staff from being created.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.Game.Tests.Features.Employees.Skins;

public sealed class EmployeesSkinsConfigTests
{
    private static EmployeeSkinConfig Layer(EmployeeGender gender, string path) => new()
    {
        Gender = gender,
        ResourcesSpriteConfig = new() { [EmployeeBoneType.Head] = new() { SkinPath = path, SpritePath = "head" } },
    };

    /// <summary>
    /// Each call builds a new instance, so no test can affect another. The bad entries are
    /// deliberate: an empty skin, the unknown ids "gone", "missing" and "nope", and a look without
    /// wear.
    /// </summary>
    private static EmployeesSkinsConfig Config() => new()
    {
        Skins = new()
        {
            ["m1"] = Layer(EmployeeGender.Male, "man_01_skin_light"),
            ["f1"] = Layer(EmployeeGender.Female, "woman_01_skin_light"),
            ["f2"] = Layer(EmployeeGender.Female, "woman_02_skin_black"),
        },
        Wears = new() { ["mw"] = Layer(EmployeeGender.Male, "man_01_wear"), ["fw"] = Layer(EmployeeGender.Female, "woman_01_wear") },
        EmployeeSkins =
        [
            new() { SkinId = "f2", WearId = "fw" },
            new() { SkinId = "m1", WearId = "mw" },
            new() { SkinId = "", WearId = "fw" },
            new() { SkinId = "gone", WearId = "fw" },
            new() { SkinId = "f1", WearId = null },
        ],
        PlayerSkins = ["f1", "m1", "", "missing", "f2"],
        PlayerWears = ["mw", "fw", "nope"],
    };

    /// <summary>
    /// The female pool is f2 then f1, the order of EmployeeSkins and not of the Skins table. The
    /// look with a null wear stays in, since only its skin decides.
    /// </summary>
    [Theory]
    [InlineData(EmployeeGender.Female, new[] { "f2", "f1" })]
    [InlineData(EmployeeGender.Male, new[] { "m1" })]
    public void The_random_pool_keeps_the_looks_of_the_gender_in_order_and_skips_empty_and_unknown_skins(EmployeeGender gender, string[] skins)
    {
        Assert.Equal(skins, Config().GetEmployeeGenderSkinConfigs(gender).Select(l => l.SkinId));
    }

    [Fact]
    public void The_avatar_lists_keep_existing_ids_of_the_gender_in_order()
    {
        var config = Config();

        // The order here comes from PlayerSkins, so f1 precedes f2, the reverse of the employee
        // pool above.
        Assert.Equal(["f1", "f2"], config.GetPlayerSkinIds(EmployeeGender.Female));
        Assert.Equal(["m1"], config.GetPlayerSkinIds(EmployeeGender.Male));
        Assert.Equal(["fw"], config.GetPlayerWearIds(EmployeeGender.Female));
        // A configuration with nothing set must give an empty list and not throw.
        Assert.Empty(new EmployeesSkinsConfig().GetPlayerSkinIds(EmployeeGender.Male));
    }

    [Theory]
    [InlineData("fw", "woman_01_wear")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("not_a_wear", null)]
    public void A_look_resolves_to_its_skin_and_to_its_wear_only_when_that_exists(string? wearId, string? wearPath)
    {
        var layers = Config().GetVariableSkinLayersConfig(new EmployeeSkinVariableConfig { SkinId = "f2", WearId = wearId })!;

        Assert.Equal("woman_02_skin_black", layers.Skin!.ResourcesSpriteConfig![EmployeeBoneType.Head].SkinPath);
        // When there is no wear, the null-conditional access skips the rest of the chain and
        // yields null, which is what the last three rows expect.
        Assert.Equal(wearPath, layers.Wear?.ResourcesSpriteConfig![EmployeeBoneType.Head].SkinPath);
        Assert.Null(Config().GetVariableSkinLayersConfig(null));
    }

    [Fact]
    public void Unknown_ids_are_named_when_asked_for_directly()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Config().GetSkinConfig("gone"));

        // The message must carry the id in quotes, so that a wrong setting can be found from the
        // error alone.
        Assert.Contains("'gone'", error.Message);
        Assert.Throws<KeyNotFoundException>(() => Config().GetWearConfig("nope"));
        Assert.Equal("employeeSkinAssets/man_01_skin_light/back/head", Config().Skins!["m1"].ResourcesSpriteConfig![EmployeeBoneType.Head].GetResourcePath("back"));
    }

    [Fact]
    public void A_pool_look_naming_a_missing_skin_is_reported_once_at_start_and_staff_are_still_made()
    {
        // The replaced text must equal the man_b entry of the settings exactly, otherwise the JSON
        // stays valid and no warning appears.
        var json = EmployeesTestSettings.Employees().Replace("""{ "SkinId": "man_b", "WearId": "" }""", """{ "SkinId": "man_gone", "WearId": "" }""");
        using var staff = new StaffTestGame(json);
        staff.Found();

        var warning = Assert.Single(staff.Game.Host.Log.OfLevel(LogLevel.Warning), w => w.Message.Contains("man_gone"));
        // Looks are counted from zero: man_a is 0, woman_a is 1 and the broken entry is 2.
        Assert.Contains("look 2", warning.Message);
        var made = Enumerable.Range(0, 40).Select(_ => staff.Staff.CreateEmployee(EmployeeSpecialization.Editor, 1, null)).ToList();
        // With man_b's look gone, man_a is the only male look left in the pool, so every man must
        // wear it.
        Assert.All(made.Where(e => e.Gender == EmployeeGender.Male), e => Assert.Equal("man_a", e.SkinConfig!.SkinId));
        // Checked again after 40 creations, because drawing from the pool must not log the warning
        // once more.
        Assert.Single(staff.Game.Host.Log.OfLevel(LogLevel.Warning), w => w.Message.Contains("man_gone"));
    }
}
