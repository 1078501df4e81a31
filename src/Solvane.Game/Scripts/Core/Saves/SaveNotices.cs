using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;

namespace Solvane.Core.Saves;

/// <summary>
/// What the player is told when saving or loading did not do what they asked: each notice is a message screen on top
/// of whatever is showing, with one continue button that closes it.
/// </summary>
public sealed class SaveNotices
{
    public const string MainMenuTable = "main_menu";
    public const string LoadGameTable = "load_game";
    public const string CompanyCreationTable = "company_creation";
    public const string SharedScreensTable = "shared_screens";

    private readonly SignalBus _signalBus;
    private readonly StorageEnvironment _storage;

    public SaveNotices(SignalBus signalBus, StorageEnvironment storage)
    {
        _signalBus = signalBus;
        _storage = storage;
    }

    public void ShowManualSaveFailed() => Show(Text(MainMenuTable, "save_failed_header"), Text(MainMenuTable, "save_failed_body"));

    public void ShowAutoSaveFailing() => Show(Text(SharedScreensTable, "autosave_failed_header"), Text(SharedScreensTable, "autosave_failed_body"));

    public void ShowAutoSaveWorksAgain() => Show(Text(SharedScreensTable, "autosave_restored_header"), Text(SharedScreensTable, "autosave_restored_body"));

    public void ShowLoadFailed() => Show(Text(LoadGameTable, "load_failed_header"), Text(LoadGameTable, "load_failed_body"));

    public void ShowCompanyNotFounded() => Show(Text(CompanyCreationTable, "found_failed_header"), Text(CompanyCreationTable, "found_failed_body"));

    /// <summary>
    /// Tells, one page each, which files could not be read and what became of them, and whether the data folder takes
    /// writes at all. Nothing shows when all is well. Returns the number of pages.
    /// </summary>
    public int ShowStartupProblems()
    {
        var pages = new List<(LocalizedString Header, LocalizedString Body)>();
        foreach (var recovery in _storage.Recoveries)
            pages.Add(recovery.Restored ? RestoredPage(recovery) : LostPage(recovery));
        if (_storage.ProbeWrites() is { } reason)
        {
            _storage.Log.Warning($"Nothing can be written to the data folder '{_storage.DataDirectory}': {reason}");
            pages.Add((
                Text(SharedScreensTable, "storage_unwritable_header"),
                Text(SharedScreensTable, "storage_unwritable_body").With("folder", _storage.DataDirectory)));
        }

        // The first page opens last, on top, so the pages read in order.
        for (var i = pages.Count - 1; i >= 0; i--)
            Show(pages[i].Header, pages[i].Body, pages.Count > 1 ? new ToastPaginationParams(i + 1, pages.Count) : null);
        return pages.Count;
    }

    private static (LocalizedString, LocalizedString) RestoredPage(StorageRecovery recovery) => (
        Text(SharedScreensTable, "storage_restored_header"),
        Text(SharedScreensTable, "storage_restored_body").With("file", recovery.Storage).With("kept", recovery.KeptAs ?? recovery.Storage));

    private static (LocalizedString, LocalizedString) LostPage(StorageRecovery recovery) => (
        Text(SharedScreensTable, "storage_lost_header"),
        Text(SharedScreensTable, "storage_lost_body").With("file", recovery.Storage).With("backup", recovery.HadBackup));

    private static LocalizedString Text(string table, string key) => new(table, key);

    private void Show(LocalizedString header, LocalizedString body, ToastPaginationParams? page = null)
    {
        var parameters = new ToastParams(
            new ToastContinueButtonParams(null, null, closeAfterApply: true),
            new ToastHeaderParams(header),
            new ToastBodyParams(body));
        if (page is not null)
            parameters.ComponentParams.Add(page);
        _signalBus.Fire(new OpenScreenSignal(Screens.Toast, parameters, OpenScreenSignal.OpenType.Open, null));
    }
}
