namespace Solvane.Engine.Localization;

/// <summary>The languages the player set on this machine, most preferred first.</summary>
public interface IDeviceLanguageSource
{
    /// <summary>Language tags as the system writes them ("ru_RU.UTF-8", "de-AT"); empty when none is set.</summary>
    IReadOnlyList<string> GetPreferredLanguages();
}
