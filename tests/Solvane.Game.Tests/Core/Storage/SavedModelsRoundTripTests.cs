using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Serialization;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Localization;
using Solvane.Utils;

namespace Solvane.Game.Tests.Core.Storage;

/// <summary>Every root the game saves, as a file would hold it: written, read back and written again to the same bytes.</summary>
public sealed class SavedModelsRoundTripTests
{
    private static readonly DateTime Stamp = new(2026, 5, 1, 13, 45, 10, DateTimeKind.Local);

    public static TheoryData<object> Roots()
    {
        var slot = new SerializedGuid(Guid.NewGuid());
        var company = new CompanyModel { Id = new SerializedGuid(Guid.NewGuid()), Name = "Северный свет", AutoSave = slot, HardSave = null };
        var collection = new GameSaveCollection<CompanyModel>();
        collection.AddOrReplace(slot.Value, company);
        collection.AddOrReplace(Guid.NewGuid(), new CompanyModel());
        return new TheoryData<object>
        {
            new AppData { version = 3 },
            new GameSaves { Saves = [new GameSaveModel { Id = slot, Date = new SerializedDateTime(Stamp) }, new GameSaveModel()] },
            new CompanyData { Companies = [company, new CompanyModel { Name = null }] },
            new CompanyData(),
            collection,
            Staff(slot.Value),
            new LocalizationUserSettingsData { localeCode = "ru" },
            new LocalizationUserSettingsData(),
        };
    }

    /// <summary>A staff file with every kind of job, a look without clothes and a producer without a hire date.</summary>
    private static EmployeesData Staff(Guid slot)
    {
        var start = new GameDateModel(1960, 3, 1);
        EmployeeModel Employee(EmployeeSpecialization post, IEmployeeAction? action) => new()
        {
            Specialization = post,
            Gender = EmployeeGender.Female,
            NameId = "first_woman_07|last_31",
            SkinConfig = new EmployeeSkinVariableConfig { SkinId = "woman_01_skin_light", WearId = null },
            Speed = 12,
            Mastery = 13,
            Research = 11,
            HireDate = start,
            CurrentAction = action,
            CurrentActionStartDate = action is null ? null : new GameDateModel(1961, 0, 2),
        };
        var model = new EmployeesModel { LastSalaryDate = start, IsStudyFeatureUnlocked = true };
        model.SetEmployee(new EmployeeModel { Specialization = EmployeeSpecialization.Producer, CustomName = "Мара Велл" });
        model.SetEmployee(Employee(EmployeeSpecialization.Editor, new StudyEmployeeAction { ProgramId = "editing_books" }));
        model.SetEmployee(Employee(EmployeeSpecialization.Cinematographer, new ResearchEmployeeAction { ResearchId = "color_film" }));
        model.SetEmployee(Employee(EmployeeSpecialization.SoundEngineer, new FilmAnalysisEmployeeAction { MovieId = Guid.NewGuid() }));
        model.SetEmployee(Employee(EmployeeSpecialization.VFXDesigner, null));
        var data = new EmployeesData { Employees = [] };
        data.Employees.AddOrReplace(slot, model);
        return data;
    }

    [Theory]
    [MemberData(nameof(Roots))]
    public void A_saved_root_reads_back_to_the_same_file(object root)
    {
        var serializer = new BinarySaveSerializer();
        var first = Write(serializer, root);

        var read = serializer.Deserialize(new MemoryStream(first), root.GetType());

        Assert.IsType(root.GetType(), read);
        Assert.Equal(first, Write(serializer, read));
    }

    [Fact]
    public void Ids_and_local_time_stamps_survive_a_deep_copy()
    {
        var save = new GameSaveModel { Id = new SerializedGuid(Guid.NewGuid()), Date = new SerializedDateTime(Stamp) };

        var copy = DeepCloneUtility.DeepClone(save);

        Assert.Equal(save.Id, copy.Id);
        Assert.NotSame(save.Id, copy.Id);
        Assert.Equal(Stamp, copy.Date!.Value);
        Assert.Equal(DateTimeKind.Local, copy.Date.Value.Kind);
    }

    private static byte[] Write(BinarySaveSerializer serializer, object? root)
    {
        using var stream = new MemoryStream();
        serializer.Serialize(stream, root);
        return stream.ToArray();
    }
}
