using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Serialization;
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
            new LocalizationUserSettingsData { localeCode = "ru" },
            new LocalizationUserSettingsData(),
        };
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
