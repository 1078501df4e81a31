using System.Globalization;

namespace Solvane.Engine.Localization;

/// <summary>
/// The device language from the operating system's settings. On Linux the locale variables decide, with the
/// usual precedence (LC_ALL, then LC_MESSAGES, then LANG), and LANGUAGE may list preferred languages before that
/// locale; a "C" or "POSIX" locale means no language at all, and LANGUAGE is then ignored, as the system's own
/// programs do. Where no locale variable is set (Windows, macOS) the user-interface culture decides.
/// </summary>
public sealed class DeviceLanguageSource : IDeviceLanguageSource
{
    private readonly IEnvironmentVariables _environment;
    private readonly CultureInfo _userInterfaceCulture;

    public DeviceLanguageSource(IEnvironmentVariables environment, CultureInfo userInterfaceCulture)
    {
        _environment = environment;
        _userInterfaceCulture = userInterfaceCulture;
    }

    /// <summary>The machine's own settings: the process environment and the current user-interface culture.</summary>
    public static DeviceLanguageSource FromOperatingSystem() =>
        new(new ProcessEnvironmentVariables(), CultureInfo.CurrentUICulture);

    public IReadOnlyList<string> GetPreferredLanguages()
    {
        var locale = FirstSet("LC_ALL", "LC_MESSAGES", "LANG");
        if (locale is null)
        {
            return _userInterfaceCulture.Equals(CultureInfo.InvariantCulture) || _userInterfaceCulture.Name.Length == 0
                ? []
                : [_userInterfaceCulture.Name];
        }

        if (LocaleMatcher.IsNoLanguage(locale))
            return [];
        var preferred = new List<string>();
        foreach (var part in (_environment.Get("LANGUAGE") ?? string.Empty).Split(':'))
        {
            if (part.Trim().Length > 0)
                preferred.Add(part.Trim());
        }

        preferred.Add(locale);
        return preferred;
    }

    private string? FirstSet(params string[] names)
    {
        foreach (var name in names)
        {
            var value = _environment.Get(name)?.Trim();
            if (!string.IsNullOrEmpty(value))
                return value;
        }

        return null;
    }
}
