namespace Solvane.Localization;

/// <summary>The language the player chose, kept for the whole device ("localizationUserSettings.dat").</summary>
public sealed class LocalizationUserSettingsData
{
    /// <summary>A language code such as "en"; null or empty while nothing was chosen.</summary>
    public string? localeCode;
}
