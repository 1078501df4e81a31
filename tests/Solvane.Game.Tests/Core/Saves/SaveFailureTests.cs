/*
 * Runs the game against stores that refuse to write, and checks what remains in memory and on disk
 * and what the player is told. Tests block files with BlockedWrites, save through the menu, a
 * service or the autosave, and in part unblock and save again to show the recovery. The two
 * recorders see only what happens after they are attached, so they are attached before the files
 * are blocked.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.Features.Money;
using Solvane.Game.Tests.UI.Screens;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Core.Saves;

[Collection(ProcessWideCollection.Name)]
public sealed class SaveFailureTests
{
    /// <summary>The save failures the game's stores report from now on.</summary>
    private static List<StorageFailure> RecordSaveFailures(ShellGame game)
    {
        var failures = new List<StorageFailure>();
        // The returned list is live: failures reported later are appended to the same instance.
        game.Resolve<StorageEnvironment>().Events.SubscribeSaveFailed(failures.Add);
        return failures;
    }

    /// <summary>The entry keys of the headers of every message screen opened through the signal bus, in order.</summary>
    private static List<string> RecordNotices(ShellGame game)
    {
        var headers = new List<string>();
        game.Resolve<SignalBus>().Subscribe<OpenScreenSignal>(signal =>
        {
            // Other screens and toasts without a header component are passed over. The key is
            // recorded instead of the shown text, so the tests do not depend on the wording.
            if (signal.ScreenParams is ToastParams toast && toast.ComponentParams.OfType<ToastHeaderParams>().FirstOrDefault() is { } header)
                headers.Add(header.Header.TableEntryReference.Key!);
        });
        return headers;
    }

    private static string TextOf(ShellGame game, string path) => game.Find(path).GetComponent<TextLabel>()!.Text;

    [Fact]
    public void A_manual_save_with_a_store_that_cannot_write_fails_as_a_whole_keeps_the_menu_and_tells_the_player()
    {
        using var game = new ShellGame();
        var company = LoadGameTests.Found(game, "Aurora");
        LoadGameTests.ToMainMenu(game);
        var slots = game.Resolve<GameSavesStorageHandler>();
        var slotsBefore = slots.GetSavesCount();
        var saveFailures = RecordSaveFailures(game);
        // Only the money store is blocked. The others could still write, yet the save has to count
        // as failed and leave no new slot behind.
        BlockedWrites.Block(game.Host.DataDirectory, SaveFiles.Money);

        game.ClickMenu("Save");
        game.Frames(10);

        // The menu stays open beneath the notice; after the successful save further down, only
        // Studio is left.
        Assert.Equal(["Studio", "MainMenu", "Toast"], game.Stack);
        Assert.Equal("The game was not saved", TextOf(game, "Toast/Window/Header"));
        Assert.Contains(saveFailures, f => f.Storage == SaveFiles.Money);
        // The new manual slot went nowhere: not listed, not the company's.
        Assert.Equal(slotsBefore, slots.GetSavesCount());
        // Checked twice, on the current company in memory and on the entry in the company store,
        // because either could keep the failed slot.
        Assert.Null(game.Resolve<CompanyService>().CurrentCompany!.HardSave);
        Assert.Null(game.Resolve<CompanyStorageHandler>().GetCompany(company.Id!.Value)!.HardSave);

        BlockedWrites.Unblock(game.Host.DataDirectory);
        game.Click("Toast/Window/Buttons/Continue");
        game.Frames(10);
        // The second try is a minute later than the slots already listed, and GetLastSaveId has to
        // return its slot.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        game.ClickMenu("Save");
        game.Frames(10);

        Assert.Equal(["Studio"], game.Stack);
        var hardSave = game.Resolve<CompanyService>().CurrentCompany!.HardSave!.Value;
        Assert.Equal(hardSave, slots.GetLastSaveId());
        Assert.Equal(hardSave, game.Resolve<CompanyStorageHandler>().GetCompany(company.Id!.Value)!.HardSave!.Value);
    }

    [Fact]
    public void A_failed_write_of_the_slot_list_fails_the_save_and_leaves_the_slot_unstamped()
    {
        using var game = new ShellGame();
        var company = LoadGameTests.Found(game, "Aurora");
        var slots = game.Resolve<GameSavesStorageHandler>();
        // Taken before the clock moves, so a stamp written by the failed save would be three
        // minutes later.
        var stamp = slots.Get(company.AutoSave!.Value)!.Date!.Value;
        game.Host.Clock.Advance(TimeSpan.FromMinutes(3));
        BlockedWrites.Block(game.Host.DataDirectory, SaveFiles.GameSaves);

        // GameSaveService throws and names what failed, whereas CompanyService.HardSave turns a
        // failed save into false.
        var error = Assert.Throws<GameSaveFailedException>(() => game.Resolve<GameSaveService>().Save(company.AutoSave.Value));

        // The slot list counts as a participant of its own, reported under its file name.
        Assert.Equal([SaveFiles.GameSaves], error.FailedParticipants);
        // StampOnDisk starts a second store on this file, so the blocking folder is removed first.
        BlockedWrites.Unblock(game.Host.DataDirectory);
        Assert.Equal(stamp, StampOnDisk(game, company.AutoSave.Value));
    }

    [Fact]
    public void Automatic_saving_that_starts_failing_is_told_once_and_once_more_when_it_works_again()
    {
        using var game = new ShellGame();
        LoadGameTests.Found(game, "Aurora");
        LoadGameTests.ToMainMenu(game);
        var notices = RecordNotices(game);
        var saveFailures = RecordSaveFailures(game);
        var companies = game.Resolve<CompanyService>();
        BlockedWrites.Block(game.Host.DataDirectory, SaveFiles.Money);

        // Gives the money store something new to write; a store skips a save of unchanged content,
        // and then nothing would fail.
        game.Resolve<MoneyService>().Add(10);
        companies.AutoSave();
        // Four seconds of frames: the first try and three retries, all failing.
        game.Frames(240);

        // One notice stands against at least four failed writes: the player hears of the change
        // from working to failing, not of each try.
        Assert.Equal(["autosave_failed_header"], notices);
        Assert.True(companies.IsAutoSavePending);
        Assert.True(saveFailures.Count(f => f.Storage == SaveFiles.Money) >= 4);

        BlockedWrites.Unblock(game.Host.DataDirectory);
        game.Frames(120);
        // Whether the pending retry or this call is the first to succeed, the restored notice may
        // appear only once.
        companies.AutoSave();
        game.Frames(120);

        Assert.Equal(["autosave_failed_header", "autosave_restored_header"], notices);
        Assert.False(companies.IsAutoSavePending);
    }

    [Fact]
    public void A_data_folder_where_nothing_can_be_written_is_told_at_start()
    {
        string data;
        using (var first = new ShellGame())
        {
            LoadGameTests.Found(first, "Aurora");
            first.Resolve<CompanyService>().Tick();
            data = first.Quit();
        }

        // Blocked between the two runs: the first could save its company normally, and only the
        // second meets the unwritable folder.
        BlockedWrites.BlockEverything(data);
        using var game = new ShellGame(data);
        game.Host.KeepDataDirectory = false;

        Assert.Equal(["Studio", "Toast", "TextApplyDialogueToast"], game.Stack);
        Assert.Equal("Nothing can be saved", TextOf(game, "Toast/Window/Header"));
        Assert.Contains(data, TextOf(game, "Toast/Window/Body"));
        // Reading does not depend on writing, so the company is loaded in spite of the notice.
        Assert.Equal("Aurora", game.Resolve<CompanyService>().CurrentCompany?.Name);
    }

    /// <summary>The slot's time stamp as the next start reads it, from the file.</summary>
    private static DateTime? StampOnDisk(ShellGame game, Guid slot)
    {
        // A new handler has only the file to go by. The game's own handler answers from memory,
        // which can be ahead of the file after a failed write. The result is null if the slot or
        // its date is missing.
        var store = new GameSavesStorageHandler(SaveFiles.GameSaves, game.Resolve<StorageEnvironment>());
        store.Initialize();
        return store.Get(slot)?.Date?.Value;
    }
}
