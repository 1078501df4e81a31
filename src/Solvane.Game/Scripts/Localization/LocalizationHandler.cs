using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics;

namespace Solvane.Localization;

/// <summary>
/// The user-interface language: chosen at start (the saved choice, else the device's language, else English),
/// cycled by the settings' language button, remembered for the device and reported to analytics.
/// </summary>
public sealed class LocalizationHandler : IInitializable
{
    public const string DefaultLocaleCode = "en";
    public const string LocaleUserProperty = "locale_game";

    private readonly LocalizationSystem _localization;
    private readonly LocalizationUserSettingsStorageHandler _storageHandler;
    private readonly IAnalytics? _analytics;

    /// <param name="analytics">Optional so the language works in a container without the analytics service.</param>
    public LocalizationHandler(
        LocalizationSystem localization,
        LocalizationUserSettingsStorageHandler storageHandler,
        IAnalytics? analytics = null)
    {
        _localization = localization;
        _storageHandler = storageHandler;
        _analytics = analytics;
    }

    /// <summary>Where the start-up language came from; <see cref="LocaleSource.Fallback"/> until one was found.</summary>
    public LocaleSource Source { get; private set; } = LocaleSource.Fallback;

    /// <summary>The selected language's code, or null when none is selected.</summary>
    public string? CurrentLocaleCode => GetCurrentLocale()?.Code;

    public void Initialize()
    {
        Locale? locale;
        if ((locale = GetSavedLocale()) is not null)
            Source = LocaleSource.Saved;
        else if ((locale = GetDeviceLocale()) is not null)
            Source = LocaleSource.System;
        else
        {
            locale = GetDefaultLocale();
            Source = LocaleSource.Fallback;
        }

        // Storing the choice means later starts find it saved: the device language counts only until then.
        SetLocale(locale);
    }

    /// <summary>Selects the locale, stores its code and reports it; none does nothing.</summary>
    public void SetLocale(Locale? locale)
    {
        if (locale is null)
            return;
        // A language the tables do not have is neither shown nor remembered.
        if (!_localization.SelectLocale(locale))
            return;
        _storageHandler.SetLocale(locale);
        _analytics?.SetUserProperty(LocaleUserProperty, locale.Code);
    }

    /// <summary>
    /// The language after the selected one, wrapping to the first (the first also when none or an unknown one is
    /// selected); selected and returned. Null, with nothing changed, when there are no languages.
    /// </summary>
    public Locale? SetNextLocale()
    {
        var locales = _localization.AvailableLocales;
        if (locales.Count == 0)
            return null;
        var current = GetCurrentLocale();
        var index = current is null ? -1 : IndexOf(locales, current);
        var next = locales[index < 0 ? 0 : (index + 1) % locales.Count];
        SetLocale(next);
        return next;
    }

    public Locale? GetCurrentLocale() => _localization.SelectedLocale;

    /// <summary>The stored language if it is still available; none when nothing is stored.</summary>
    public Locale? GetSavedLocale()
    {
        var code = _storageHandler.GetLocaleCode();
        return string.IsNullOrEmpty(code) ? null : _localization.GetLocale(code);
    }

    public Locale? GetDeviceLocale() => _localization.GetDeviceLocale();

    public Locale? GetDefaultLocale() => _localization.GetLocale(DefaultLocaleCode);

    private static int IndexOf(IReadOnlyList<Locale> locales, Locale locale)
    {
        for (var i = 0; i < locales.Count; i++)
        {
            if (locales[i].Equals(locale))
                return i;
        }

        return -1;
    }
}
