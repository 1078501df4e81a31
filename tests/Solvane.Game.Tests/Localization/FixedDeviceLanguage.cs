using Solvane.Engine.Localization;

namespace Solvane.Game.Tests.Localization;

/// <summary>A device whose language settings are the given tags, most preferred first; none by default.</summary>
public sealed class FixedDeviceLanguage(params string[] languages) : IDeviceLanguageSource
{
    public IReadOnlyList<string> GetPreferredLanguages() => languages;
}
