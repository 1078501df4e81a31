using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>
/// The host-owned engine objects that <see cref="EngineInstaller"/> puts into the project context. Without a
/// <paramref name="DeviceLanguage"/> the operating system's language settings are read.
/// </summary>
public sealed record EngineServices(
    GameLoop Loop,
    SceneManager Scenes,
    TemplateRegistry Templates,
    IEngineLog Log,
    EngineEnvironment Environment,
    IRandomSource Random,
    IRealClock Clock,
    IPreferences Preferences,
    IPlatformBackend Backend,
    CrashReports CrashReports,
    IDeviceLanguageSource? DeviceLanguage = null);
