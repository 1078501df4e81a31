/*
 * Feeds damaged copies of a valid companies file to a store and accepts two outcomes: one reported
 * failure with an empty store, or no failure and companies that can be walked. Failures arrive
 * through the load-failed event, subscribed once in the constructor, so the shared list is cleared
 * before the next load.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Tests.Serialization;
using Solvane.Utils;

namespace Solvane.Game.Tests.Core.Storage;

[Collection(ProcessWideCollection.Name)]
public sealed class StoreFuzzTests : IDisposable
{
    private readonly StorageTestFixture _fixture = new();
    private readonly List<StorageFailure> _failures = [];

    public StoreFuzzTests()
    {
        _fixture.Environment.Events.SubscribeLoadFailed(_failures.Add);
    }

    public void Dispose()
    {
        _fixture.Dispose();
    }

    [Fact]
    public void Damaged_files_either_load_a_usable_store_or_are_reported_naming_the_file()
    {
        var validCompanies = WriteValidFiles();
        // Without a backup generation a damaged file leaves the store empty; the restore from one is tested apart.
        File.Delete(_fixture.PathOf(SaveFiles.Companies + ".bak"));
        // The fixed seed repeats the same damage on the next run, so a failing mutation can be
        // found again.
        var mutator = new SaveFileMutator(seed: 4242);
        var path = _fixture.PathOf(SaveFiles.Companies);
        var reported = 0;

        foreach (var damaged in mutator.Mutations(validCompanies, 5000))
        {
            File.WriteAllBytes(path, damaged);
            _failures.Clear();
            // A new handler for each mutation keeps companies from an earlier load out of the
            // result.
            var store = new CompanyStorageHandler(SaveFiles.Companies, _fixture.Environment);

            store.Initialize();

            if (_failures.Count == 1)
            {
                reported++;
                Assert.Equal(SaveFiles.Companies, _failures[0].Storage);
                Assert.Empty(store.GetCompanies());
            }
            else
            {
                // Two or more reports for one load also land here and fail.
                Assert.Empty(_failures);
                // Whatever survived must be a graph the accessors can walk and copy.
                foreach (var company in store.GetCompanies())
                    store.GetCompanyBySaveId(company.AutoSave?.Value ?? Guid.Empty);
            }
        }

        // At least a fifth of the 5000 loads must be reported, or the damage was too mild to test
        // anything.
        Assert.InRange(reported, 1000, 5000);
    }

    /// <summary>
    /// Saves each slot before the company whose AutoSave points to it, then returns the companies
    /// file's bytes.
    /// </summary>
    private byte[] WriteValidFiles()
    {
        var companies = new CompanyStorageHandler(SaveFiles.Companies, _fixture.Environment);
        var saves = new GameSavesStorageHandler(SaveFiles.GameSaves, _fixture.Environment);
        companies.Initialize();
        saves.Initialize();
        for (var i = 0; i < 3; i++)
        {
            var slot = new GameSaveModel { Id = new SerializedGuid(Guid.NewGuid()), Date = new SerializedDateTime(_fixture.Clock.Now) };
            saves.AddNewSave(slot);
            companies.SaveCompany(new CompanyModel { Id = new SerializedGuid(Guid.NewGuid()), Name = $"Studio {i}", AutoSave = slot.Id });
        }

        return File.ReadAllBytes(_fixture.PathOf(SaveFiles.Companies));
    }
}
