/*
 * Damages the files of a finished run and checks what the next start makes of them. RunOnce leaves
 * a folder where the company Aurora owns an autosave and a manual save; a test then garbles,
 * zeroes or deletes files in it and starts a second ShellGame there. With a good backup the list
 * is restored. Without one, a lost slot list is rebuilt from the companies, but a lost company
 * list leaves no current company. A toast tells the player in each case.
 */
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Ui;
using Solvane.Game.Tests.UI.Screens;

namespace Solvane.Game.Tests.Core.Saves;

[Collection(ProcessWideCollection.Name)]
public sealed class StartUpRecoveryTests
{


    /// <summary>
    /// A run that founds a company and saves it by hand once, so both lists have been replaced at least once and each
    /// has a good backup; the files stay for the next run.
    /// </summary>
    private static string RunOnce()
    {
        using var game = new ShellGame();
        LoadGameTests.Found(game, "Aurora");
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(game.Resolve<CompanyService>().HardSave());
        return game.Quit();
    }

    private static void Garble(string data, string file)
    {
        var path = Path.Combine(data, file);
        var bytes = File.ReadAllBytes(path);
        // Zeroes the middle third and keeps the length: of 300 bytes, those from 100 to 199 are
        // cleared. The file still exists at full size, so only its content shows the damage.
        Array.Clear(bytes, bytes.Length / 3, bytes.Length / 3);
        File.WriteAllBytes(path, bytes);
    }

    private static string TextOf(ShellGame game, string path) => game.Find(path).GetComponent<TextLabel>()!.Text;

    [Theory]
    [InlineData(SaveFiles.Companies)]
    [InlineData(SaveFiles.GameSaves)]
    public void A_garbled_list_with_a_good_backup_is_restored_and_the_game_goes_on_with_the_player_told(string file)
    {
        var data = RunOnce();
        Garble(data, file);

        using var game = new ShellGame(data);
        game.Host.KeepDataDirectory = false;

        Assert.Equal("Aurora", game.Resolve<CompanyService>().CurrentCompany?.Name);
        Assert.Equal(["Studio", "Toast", "TextApplyDialogueToast"], game.Stack);
        Assert.Equal("Saved data repaired", TextOf(game, "Toast/Window/Header"));
        var body = TextOf(game, "Toast/Window/Body");
        Assert.Contains($"“{file}”", body);
        // The body has to name the copy set aside as well as the damaged file, and the folder
        // holds exactly one such copy.
        Assert.Contains($"“{file}.unreadable-", body);
        Assert.Single(Directory.GetFiles(data, file + ".unreadable-*"));
    }

    [Fact]
    public void A_garbled_company_list_without_a_backup_is_told_before_the_welcome()
    {
        var data = RunOnce();
        // Without the backup there is nothing to restore the list from. The type argument object
        // serves only to reach the suffix.
        File.Delete(Path.Combine(data, SaveFiles.Companies + StorageHandler<object>.BackupSuffix));
        Garble(data, SaveFiles.Companies);

        using var game = new ShellGame(data);
        game.Host.KeepDataDirectory = false;

        // The welcome is at the bottom, the notice above it: the player reads the notice first.
        Assert.Equal(["Toast", "Toast", "TextApplyDialogueToast"], game.Stack);
        // Two toasts are open under the same name, so the path needs an index, counted from the
        // bottom of the stack.
        Assert.Equal("Welcome to the studio lot", TextOf(game, "Toast[0]/Window/Header"));
        Assert.Equal("Saved data could not be read", TextOf(game, "Toast[1]/Window/Header"));
        Assert.Contains($"“{SaveFiles.Companies}”", TextOf(game, "Toast[1]/Window/Body"));
        Assert.Null(game.Resolve<CompanyService>().CurrentCompany);
    }

    [Fact]
    public void A_slot_list_lost_without_a_backup_is_rebuilt_from_the_companies_and_the_game_goes_on()
    {
        var data = RunOnce();
        File.Delete(Path.Combine(data, SaveFiles.GameSaves + StorageHandler<object>.BackupSuffix));
        // The file is present but holds only zeros, so the start meets an unreadable list and not
        // a missing one.
        File.WriteAllBytes(Path.Combine(data, SaveFiles.GameSaves), new byte[64]);

        using var game = new ShellGame(data);
        game.Host.KeepDataDirectory = false;

        var company = game.Resolve<CompanyService>().CurrentCompany!;
        Assert.Equal("Aurora", company.Name);
        Assert.Equal("Saved data could not be read", TextOf(game, "Toast/Window/Header"));
        var slots = game.Resolve<GameSavesStorageHandler>();
        // Two slots are the autosave and the manual save, the ones the intact company entry still
        // refers to.
        Assert.Equal(2, slots.GetSavesCount());
        // The result is a position in the list, so zero counts as found.
        Assert.True(slots.GetSaveIndex(company.AutoSave!.Value) >= 0);
        Assert.True(slots.GetSaveIndex(company.HardSave!.Value) >= 0);
    }
}
