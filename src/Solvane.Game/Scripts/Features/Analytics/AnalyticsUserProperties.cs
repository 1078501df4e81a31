namespace Solvane.Features.Analytics;

/// <summary>The names of the user properties; every value is text, numbers as decimal digits.</summary>
public static class AnalyticsUserProperties
{
    public const string FirstOpenDate = "first_open_date";
    public const string InstallAppVersion = "install_app_version";
    public const string MaxGameYear = "max_game_year";
    public const string MoviesReleasedTotal = "movies_released_total";
    public const string CompaniesCreated = "companies_created";
    public const string MaxStudioLevel = "max_studio_level";
    public const string RateUsState = "rate_us_state";
    public const string TutorialsRead = "tutorials_read";
    public const string LocaleGame = "locale_game";
}
