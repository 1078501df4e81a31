using Solvane.Engine.Audio;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Container;

/// <summary>
/// Binds what the host owns (loop, log, clock, random source, backend, preferences, crash reports) into the project context,
/// so services take them by constructor like anything else. All are externally owned: the host disposes them.
/// The localization system is read from the assets' "localization" folder when something first needs it, unless the
/// host has begun that read already (<see cref="EngineServices.StringTables"/>).
/// The tween runner is the context's own.
/// </summary>
public sealed class EngineInstaller : Installer
{
    public const string LocalizationFolder = "localization";

    private readonly EngineServices _services;

    public EngineInstaller(EngineServices services)
    {
        _services = services;
    }

    public override void InstallBindings()
    {
        var s = _services;
        Container.BindInstance(s.Loop);
        Container.BindInstance<ITickRegistry>(s.Loop);
        Container.BindInstance(s.Loop.Time);
        Container.BindInstance(s.Scenes);
        Container.BindInstance(s.Templates);
        Container.BindInstance(s.Log);
        Container.BindInstance(s.Environment);
        Container.BindInstance(s.Random);
        Container.BindInstance(s.Clock);
        Container.BindInstance(s.Preferences);
        Container.BindInstance(s.Backend);
        Container.BindInstance(s.Backend.Window);
        Container.BindInstance(s.Backend.Input);
        Container.BindInstance(s.Backend.Renderer);
        Container.BindInstance(s.Backend.Audio);
        Container.BindInstance(s.Backend.Screen);
        Container.BindInstance(s.Backend.Links);
        Container.BindInstance(s.Backend.DrawLists);
        Container.BindInstance(s.Backend.Textures);
        Container.BindInstance(s.Backend.FontMetrics);
        Container.Bind<RenderTexturePool>().AsSingle();
        Container.BindInstance(s.CrashReports);
        Container.BindInstance<IDeviceLanguageSource>(s.DeviceLanguage ?? DeviceLanguageSource.FromOperatingSystem());
        Container.Bind<LocalizationSystem>().AsSingle().FromFactory(r => LocalizationSystem.FromTables(
            ReadStringTables(Path.Combine(s.Environment.AssetsDirectory, LocalizationFolder)), s.Log, r.Resolve<IDeviceLanguageSource>()));
        // Made here rather than by the host: its update handler lives and ends with the project context.
        Container.Bind<TweenRunner>().AsSingle().NonLazy();
        Container.Bind<AudioSystem>().AsSingle();
    }

    private StringTableSet ReadStringTables(string folder)
    {
        if (_services.StringTables is not { } reading)
            return StringTableSet.Read(folder);
        var tables = reading.GetAwaiter().GetResult();
        return tables.Directory == folder
            ? tables
            : throw new InvalidOperationException($"The string tables handed over were read from '{tables.Directory}', not from '{folder}'.");
    }
}
