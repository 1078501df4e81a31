using Solvane.Engine.Container;
using Solvane.Engine.Settings;

namespace Solvane.Configurations;

/// <summary>
/// A settings asset: its record fields are filled from "assets/settings/&lt;installer name&gt;.json", then bound as
/// plain instances. A missing or malformed asset stops start-up with the file and field named.
/// </summary>
public abstract class SettingsInstaller : Installer
{
    [NotInSettingsAsset]
    private readonly SettingsAssetLoader _loader;

    [NotInSettingsAsset]
    private Task? _reading;

    protected SettingsInstaller(SettingsAssetLoader loader)
    {
        _loader = loader;
    }

    /// <summary>
    /// Starts filling the fields from the asset on a worker thread, after <paramref name="after"/> when given; the next
    /// <see cref="InstallBindings"/> waits for that read instead of reading the file itself. Nothing else may touch the
    /// installer until it is installed. Returns the read, which fails as the read would have.
    /// </summary>
    public Task BeginReading(Task? after = null)
    {
        var name = GetType().Name;
        // Queued to the pool even when the previous read is done already: never run here, on the caller's thread.
        return _reading ??= (after ?? Task.CompletedTask).ContinueWith(
            _ => Read(name), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public sealed override void InstallBindings()
    {
        var reading = _reading;
        _reading = null;
        if (reading is null)
            Read(GetType().Name);
        else
            reading.GetAwaiter().GetResult(); // a bad file throws its own error here, as a read made now would
        BindRecords();
    }

    /// <summary>
    /// Checks the records the asset filled, touching nothing but them: it runs with the read, on the reading thread
    /// when the asset is read ahead. A record the game cannot run with throws <see cref="Invalid"/>.
    /// </summary>
    protected virtual void CheckRecords()
    {
    }

    /// <summary>Binds every record field, in field order.</summary>
    protected abstract void BindRecords();

    private void Read(string assetName)
    {
        _loader.Populate(this, assetName);
        CheckRecords();
    }

    /// <summary>The asset's file, for the errors that name it.</summary>
    protected string AssetPath => _loader.PathOf(GetType().Name);

    /// <summary>Another settings asset's file, for the checks that read across assets.</summary>
    protected string AssetPathOf<TInstaller>()
        where TInstaller : SettingsInstaller =>
        _loader.PathOf(typeof(TInstaller).Name);

    /// <summary>The error that stops start-up over a field of this asset whose data the game cannot run with.</summary>
    protected SettingsAssetException Invalid(string fieldName, string problem) =>
        new(AssetPath, fieldName, problem);

    /// <summary>A record the asset must set (the installer does not create it): a missing one stops start-up naming the field.</summary>
    protected T Required<T>(T? record, string fieldName)
        where T : class =>
        record ?? throw new SettingsAssetException(_loader.PathOf(GetType().Name), fieldName, "is missing; the asset must set it");
}
