using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>
/// The host-owned engine objects that <see cref="EngineInstaller"/> puts into the project context. Without a
/// <paramref name="DeviceLanguage"/> the operating system's language settings are read.
/// </summary>
/// <remarks>
/// A host may start reading the string tables of the assets' localization folder before it builds the context (on
/// another thread, see <see cref="StringTableSet.Read"/>) and hand over that read as <see cref="StringTables"/>; the
/// localization system then waits for it, and a bad file stops start-up as if it had been read then.
/// </remarks>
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
    IDeviceLanguageSource? DeviceLanguage = null)
{
    public Task<StringTableSet>? StringTables { get; init; }
}
