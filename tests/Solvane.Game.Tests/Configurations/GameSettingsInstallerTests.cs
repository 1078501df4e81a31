/*
 * Covers how the game settings asset is read at start-up: the shipped one yields a usable initial
 * company, and a malformed one stops the start with an error that points at the field. The broken
 * cases run on a temporary copy of the settings folder, which WriteGameSettings builds before the
 * host is made and Dispose deletes after the test.
 */
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Settings;

namespace Solvane.Game.Tests.Configurations;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class GameSettingsInstallerTests : IDisposable
{
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // The folder exists only if a test called WriteGameSettings.
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
    }

    private void WriteGameSettings(string json)
    {
        Directory.CreateDirectory(Path.Combine(_assets, "settings"));
        // The other assets are copied unchanged so that only the replaced one can stop the start.
        // File.Copy refuses an existing target, so call this once per test.
        foreach (var file in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, "settings")))
            File.Copy(file, Path.Combine(_assets, "settings", Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(_assets, "settings", "GameSettingsInstaller.json"), json);
    }

    [Fact]
    public void The_shipped_asset_gives_new_companies_their_initial_model()
    {
        using var host = new TestGameHost();
        host.App.Start();

        var config = host.Resolve<CompanyParticipantInitialConfig<CompanyModel>>();
        var first = config.InitialModel;
        var second = config.InitialModel;

        // Two reads must give two objects, or one company's changes would show in the next one's
        // starting model.
        Assert.NotSame(first, second);
        Assert.Null(first.HardSave);
    }

    /// <summary>
    /// The cases are an unknown record, an unknown field inside a record and a number where text
    /// belongs. For an unknown name the path carries the misspelt name itself.
    /// </summary>
    [Theory]
    [InlineData("""{ "CompanyInitialConfg": { "_model": { "Name": "" } } }""", "CompanyInitialConfg")]
    [InlineData("""{ "CompanyInitialConfig": { "_model": { "Nme": "" } } }""", "CompanyInitialConfig._model.Nme")]
    [InlineData("""{ "CompanyInitialConfig": { "_model": { "Name": 5 } } }""", "CompanyInitialConfig._model.Name")]
    public void A_broken_settings_asset_stops_start_up_naming_the_file_and_the_field(string json, string field)
    {
        WriteGameSettings(json);
        using var host = new TestGameHost(assetsDirectory: _assets);

        var error = Assert.Throws<SettingsAssetException>(host.App.Start);

        Assert.Contains("GameSettingsInstaller.json", error.Message);
        Assert.Equal(field, error.FieldPath);
    }
}
