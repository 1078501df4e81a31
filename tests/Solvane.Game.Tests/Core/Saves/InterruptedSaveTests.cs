/*
 * Each test makes a dry run to learn which files the operation rewrites, then repeats the
 * operation in a new game once per file, with that file blocked. The game quits and a second
 * ShellGame starts on the same folder, where the outcome is checked. The slot list is the special
 * case: when it alone fails, the company already owns the new slot and the next start completes
 * the work. Failure of another file leaves the state from before the operation.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Game.Tests.UI.Screens;

namespace Solvane.Game.Tests.Core.Saves;

/// <summary>
/// Each write of the first manual save and of founding a company fails in turn; the next start must find either the
/// state before the operation or the whole new one, and never a listed slot that no company owns.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class InterruptedSaveTests
{
    /// <summary>
    /// Added after founding, so the manual slot's balance differs from the autosave's by exactly
    /// this amount.
    /// </summary>
    private const long SavedMoney = 777_000;



    /// <summary>The files an operation rewrote, found by their modification times.</summary>
    private static List<string> FilesWrittenBy(string data, Action operation)
    {
        // Backdating the files makes a rewrite visible even when it follows the previous write at
        // once. Files that the operation creates are newer than this date too, so they are found
        // as well.
        var old = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var file in Directory.GetFiles(data, "*.dat"))
            File.SetLastWriteTimeUtc(file, old);
        operation();
        return Directory.GetFiles(data, "*.dat").Where(f => File.GetLastWriteTimeUtc(f) > old).Select(Path.GetFileName).ToList()!;
    }

    /// <summary>
    /// Looks in one direction only: a listed slot without an owner fails, but a company's slot that
    /// is missing from the list goes unnoticed here.
    /// </summary>
    private static void AssertEverySlotIsOwned(ShellGame game)
    {
        var companies = game.Resolve<CompanyStorageHandler>();
        foreach (var slot in game.Resolve<GameSavesStorageHandler>().GetSavesNewestFirst())
            Assert.NotNull(companies.GetCompanyBySaveId(slot.Id!.Value));
    }

    /// <summary>A founded and loaded company with changed money, ready for its first manual save.</summary>
    private static ShellGame CompanyBeforeItsFirstManualSave()
    {
        var game = new ShellGame();
        LoadGameTests.Found(game, "Aurora");
        game.Resolve<MoneyService>().Add(SavedMoney);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        return game;
    }

    [Fact]
    public void Each_write_of_a_first_manual_save_failing_leaves_the_old_state_or_the_new_one()
    {
        List<string> writes;
        using (var dryRun = CompanyBeforeItsFirstManualSave())
            writes = FilesWrittenBy(dryRun.Host.DataDirectory, () => Assert.True(dryRun.Resolve<CompanyService>().HardSave()));
        // Guards the loop below, which would pass without testing anything if the dry run had
        // found no files.
        Assert.Contains(SaveFiles.Money, writes);
        Assert.Contains(SaveFiles.Companies, writes);
        Assert.Contains(SaveFiles.GameSaves, writes);

        foreach (var failing in writes)
        {
            string data;
            using (var game = CompanyBeforeItsFirstManualSave())
            {
                BlockedWrites.Block(game.Host.DataDirectory, failing);
                // HardSave reports failure even when only the slot list is blocked, although the
                // company owns the new slot by then.
                Assert.False(game.Resolve<CompanyService>().HardSave(), failing);
                // Unblocked before the next start, so that it meets the files the failed save left
                // and not a folder that still refuses writes.
                BlockedWrites.Unblock(game.Host.DataDirectory);
                data = game.Quit();
            }

            using var next = new ShellGame(data);
            // The first game had to leave the folder behind for this start; nothing needs it after
            // this one.
            next.Host.KeepDataDirectory = false;
            AssertEverySlotIsOwned(next);
            var company = next.Resolve<CompanyService>().CurrentCompany!;
            var money = next.Resolve<MoneyService>();
            if (failing == SaveFiles.GameSaves)
            {
                // The company already owned the complete slot: the start lists it, and the game goes on from it.
                Assert.NotNull(company.HardSave);
                Assert.Equal(company.HardSave!.Value, next.Resolve<GameSavesStorageHandler>().GetLastSaveId());
                // The expected balance is the autosave's plus 777,000, which shows that the game
                // goes on from the manual slot.
                Assert.Equal(money.Get(company.AutoSave!.Value).Value + SavedMoney, money.CurrentMoney.CurrentValue!.Value);
            }
            else
            {
                Assert.True(company.HardSave is null, failing);
                // The one remaining slot is the autosave from founding.
                Assert.Equal(1, next.Resolve<GameSavesStorageHandler>().GetSavesCount());
            }
        }
    }

    [Fact]
    public void Each_write_of_founding_a_company_failing_leaves_no_company_or_a_whole_one()
    {
        bool Found(ShellGame game) =>
            game.Resolve<CompanyCreatorService>().TryCreateNewCompany("Aurora", "Alex", EmployeeGender.Female, null, out _);

        List<string> writes;
        using (var dryRun = new ShellGame())
            writes = FilesWrittenBy(dryRun.Host.DataDirectory, () => Assert.True(Found(dryRun)));
        // The money file is not among them, so founding has three points of failure. Sorting makes
        // the comparison independent of the order in which the directory lists its files.
        Assert.Equal([SaveFiles.Companies, SaveFiles.Employees, SaveFiles.GameSaves], writes.Order());

        foreach (var failing in writes)
        {
            string data;
            using (var game = new ShellGame())
            {
                BlockedWrites.Block(game.Host.DataDirectory, failing);
                // Founding succeeds only if the blocked file is the slot list; with the companies
                // or employees file blocked, the expected result is false.
                Assert.Equal(failing == SaveFiles.GameSaves, Found(game));
                BlockedWrites.Unblock(game.Host.DataDirectory);
                data = game.Quit();
            }

            using var next = new ShellGame(data);
            next.Host.KeepDataDirectory = false;
            AssertEverySlotIsOwned(next);
            if (failing == SaveFiles.GameSaves)
            {
                Assert.Equal("Aurora", next.Resolve<CompanyService>().CurrentCompany?.Name);
                // The name given at founding is kept with the Producer, so finding it shows that
                // the employees were saved and not just the company entry.
                var producer = next.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.Employees
                    .Single(e => e.Specialization == EmployeeSpecialization.Producer);
                Assert.Equal("Alex", producer.CustomName);
            }
            else
            {
                Assert.Empty(next.Resolve<CompanyStorageHandler>().GetCompanies());
                Assert.Equal(0, next.Resolve<GameSavesStorageHandler>().GetSavesCount());
                Assert.Equal("Toast", next.Stack[0]);
            }
        }
    }
}
