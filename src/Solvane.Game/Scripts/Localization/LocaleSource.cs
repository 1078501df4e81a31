namespace Solvane.Localization;

/// <summary>Where the language chosen at start came from; the onboarding analytics report it.</summary>
public enum LocaleSource
{
    Saved = 0,
    System = 1,
    Fallback = 2,
}
