/*
 * Checks the staff that a newly created company starts with, both as stored in the automatic slot
 * and as seen after loading. The first test calls CompanyCreatorService directly and loads the
 * slot itself, so it can look at the storage in between. The second goes through the Found helper
 * of StaffTestGame and checks only the fallback look.
 */
using Solvane.Core.Company;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Game.Tests.Features.Employees;

namespace Solvane.Game.Tests.Core.Company;

public sealed class CompanyCreatorServiceTests
{
    /// <summary>
    /// The order matters: the test compares the employees as a sequence, with the producer first
    /// and these posts after it.
    /// </summary>
    private static readonly EmployeeSpecialization[] HiredPosts =
    [
        EmployeeSpecialization.ProductionDesigner, EmployeeSpecialization.Cinematographer, EmployeeSpecialization.Editor,
        EmployeeSpecialization.SoundEngineer, EmployeeSpecialization.VFXDesigner,
    ];

    [Fact]
    public void A_new_company_has_six_posts_with_the_player_s_avatar_as_producer_written_into_its_slot()
    {
        using var staff = new StaffTestGame(start: (1953, 4, 2));
        var look = new EmployeeSkinVariableConfig { SkinId = "woman_b", WearId = "woman_dress" };
        var company = staff.Game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Mara Vell", EmployeeGender.Female, look);

        // Written before the company is ever loaded, straight into its automatic slot.
        var stored = staff.Game.Resolve<EmployeesStorageHandler>().Get(company.AutoSave!.Value)!;
        staff.Game.Load(company.AutoSave.Value, GameLoadSource.NewCompany);
        var model = staff.Model;

        Assert.Equal(
            [EmployeeSpecialization.Producer, .. HiredPosts],
            model.Employees.Select(e => e.Specialization));
        // Names are drawn at random from numbered ids, so equal lists show that loading kept the
        // staff written at creation and did not draw a new one.
        Assert.Equal(model.Employees.Select(e => e.NameId), stored.Employees.Select(e => e.NameId));
        var producer = model.Employees[0];
        // The player's name is stored as custom text and the name id stays null. Hired staff have
        // it the other way round.
        Assert.Equal(("Mara Vell", (string?)null, EmployeeGender.Female, 1), (producer.CustomName, producer.NameId, producer.Gender, producer.Level));
        Assert.Null(producer.HireDate);
        Assert.Equal(("woman_b", "woman_dress"), (producer.SkinConfig!.SkinId, producer.SkinConfig.WearId));
        // The employee must hold its own look object with the same ids, so that a later change to
        // the caller's object cannot alter it.
        Assert.NotSame(look, producer.SkinConfig);
        Assert.All(model.Employees.Skip(1), e =>
        {
            Assert.Equal(1, e.Level);
            Assert.Null(e.CustomName);
            // The id joins a first and a last name with a literal bar, each ending in two digits:
            // "first_man_07|last_12" matches.
            Assert.Matches("^first_(man|woman)_\\d\\d\\|last_\\d\\d$", e.NameId);
            // This is the start date given to StaffTestGame above, while the producer has no hire
            // date at all.
            Assert.Equal((1953, 4, 2), (e.HireDate!.Year, e.HireDate.Month, e.HireDate.Week));
            Assert.Null(e.CurrentAction);
        });
    }

    [Theory]
    [InlineData(EmployeeGender.Male, "man_a")]
    [InlineData(EmployeeGender.Female, "woman_a")]
    public void An_avatar_without_a_chosen_look_wears_the_first_look_of_its_gender(EmployeeGender gender, string skinId)
    {
        using var staff = new StaffTestGame();
        staff.Found(gender: gender, look: null);

        Assert.Equal(skinId, staff.Employee(EmployeeSpecialization.Producer).SkinConfig!.SkinId);
    }
}
