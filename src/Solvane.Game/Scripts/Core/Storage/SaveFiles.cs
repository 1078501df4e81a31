/*
 * Names the save files as compile-time constants and gathers them in one list, in the order they
 * are declared. The constants fall into two groups: records kept once for the device, and feature
 * files whose entries are keyed by save slot. Nothing ties the list to the constants, so a new
 * file name has to be entered in both places.
 */
namespace Solvane.Core.Storage;

/// <summary>
/// Every save file of the game, one per store, as its installer binds it. Names are case-sensitive and stay
/// as written: existing saves are found by them.
/// </summary>
public static class SaveFiles
{
    // Device-wide records.
    public const string AppData = "appData.dat";
    /// <summary>
    /// Lists the slots with their ids and write times; a save stamps it last, after the per-slot
    /// files are written.
    /// </summary>
    public const string GameSaves = "saves.dat";
    public const string Companies = "companies.dat";
    public const string LocalizationUserSettings = "localizationUserSettings.dat";
    public const string SoundUserSettings = "soundUserSettings.dat";
    public const string RateUs = "rateUs.dat";

    // One entry per save slot of every company.
    public const string GameDates = "gameDates.dat";
    public const string Timelines = "timelines.dat";
    public const string Money = "money.dat";
    public const string Followers = "followers.dat";
    /// <summary>
    /// This name and the next start with a capital, unlike the others. Lower-casing them would make
    /// a case-sensitive file system miss the files players already have.
    /// </summary>
    public const string Studio = "Studio.dat";
    public const string ResearchPoints = "ResearchPoints.dat";
    public const string Research = "research.dat";
    public const string Oscars = "oscars.dat";
    public const string Employees = "employees.dat";
    public const string EmployeesStudy = "employeesStudy.dat";
    public const string Actors = "actors.dat";
    public const string MovieCreation = "movieCreation.dat";
    public const string MovieUnlockedCreationFeatures = "movieUnlockedCreationFeatures.dat";
    public const string MoviesHistory = "moviesHistory.dat";
    public const string MovieUnlockedThemes = "movieUnlockedThemes.dat";
    public const string MovieUnlockedScenarioCards = "movieUnlockedScenarioCards.dat";
    public const string StudioProductionSkills = "studioProductionSkills.dat";
    public const string MovieSequel = "movieSequel.dat";
    public const string MovieScale = "movieScale.dat";
    public const string MovieGenreThemeCombination = "movieGenreThemeCombination.dat";
    public const string MovieDistribution = "movieDistribution.dat";
    public const string MovieUnlockedDistributionTypes = "movieUnlockedDistributionTypes.dat";
    public const string MovieMarketing = "movieMarketing.dat";
    public const string FilmAnalysis = "filmAnalysis.dat";
    public const string Events = "events.dat";
    public const string MovieEvents = "movieEvents.dat";
    public const string PaidReview = "paidReview.dat";
    public const string MovieProductionLeak = "movieProductionLeak.dat";
    public const string Tutorials = "tutorials.dat";

    /// <summary>
    /// Built once, when the class is initialised, and has no setter. A constant left out still
    /// compiles and is simply absent here. Inside this class AppData means the file name, not the
    /// record type of the same namespace.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        AppData, GameSaves, Companies, LocalizationUserSettings, SoundUserSettings, RateUs,
        GameDates, Timelines, Money, Followers, Studio, ResearchPoints, Research, Oscars, Employees, EmployeesStudy,
        Actors, MovieCreation, MovieUnlockedCreationFeatures, MoviesHistory, MovieUnlockedThemes, MovieUnlockedScenarioCards,
        StudioProductionSkills, MovieSequel, MovieScale, MovieGenreThemeCombination, MovieDistribution,
        MovieUnlockedDistributionTypes, MovieMarketing, FilmAnalysis, Events, MovieEvents, PaidReview,
        MovieProductionLeak, Tutorials,
    ];
}
