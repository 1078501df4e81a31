/*
 * Gives code compile-time names for screen ids, which the installer needs for its default
 * parameter and ScreenManager for its case labels. A constant registers nothing: ScreenRegistry
 * must hold a definition with the same id, compared ordinally, or opening it throws. Because
 * nameof supplies the value, renaming a constant changes the id, and the matching entry in
 * "screens.json" has to follow.
 */
namespace Solvane.UI.Core;

/// <summary>The ids of all screens; each value equals its name.</summary>
public static class Screens
{
    /// <summary>
    /// The home screen when the settings name no other, through
    /// ScreenSystemInstaller.DefaultHomeScreenId.
    /// </summary>
    public const string MainMenu = nameof(MainMenu);
    public const string TestScreen = nameof(TestScreen);
    public const string TestUnfreezeScreen = nameof(TestUnfreezeScreen);
    public const string TestActorCard = nameof(TestActorCard);
    /// <summary>
    /// Opens without a sound, as do TextApplyDialogueToast and InfinityToast;
    /// ScreenManager.PlayOpenSound matches them by id.
    /// </summary>
    public const string Toast = nameof(Toast);
    /// <summary>
    /// Plays SfxId.Complete on opening, unlike the silent toasts.
    /// </summary>
    public const string ImageToast = nameof(ImageToast);
    public const string TextApplyDialogueToast = nameof(TextApplyDialogueToast);
    public const string InfinityToast = nameof(InfinityToast);
    public const string CreateCompany = nameof(CreateCompany);
    public const string LoadGame = nameof(LoadGame);
    public const string Settings = nameof(Settings);
    public const string Studio = nameof(Studio);
    public const string NewOffice = nameof(NewOffice);
    public const string EmployeeHiring = nameof(EmployeeHiring);
    public const string EmployeeHiringCandidates = nameof(EmployeeHiringCandidates);
    public const string EmployeeStudy = nameof(EmployeeStudy);
    public const string MovieHistory = nameof(MovieHistory);
    public const string FilmAnalysis = nameof(FilmAnalysis);
    public const string MovieSequel = nameof(MovieSequel);
    public const string Marketing = nameof(Marketing);
    public const string Oscars = nameof(Oscars);
    public const string FilmCreation_Concept = nameof(FilmCreation_Concept);
    public const string FilmCreation_Concept_Genre = nameof(FilmCreation_Concept_Genre);
    public const string FilmCreation_Concept_Theme = nameof(FilmCreation_Concept_Theme);
    public const string FilmCreation_PreProduction = nameof(FilmCreation_PreProduction);
    public const string FilmCreation_Concept_Actors = nameof(FilmCreation_Concept_Actors);
    public const string FilmCreation_Concept_ActorsSelect = nameof(FilmCreation_Concept_ActorsSelect);
    public const string FilmCreation_Concept_Scenario = nameof(FilmCreation_Concept_Scenario);
    /// <summary>
    /// Plays SfxId.MovieReady on opening; ids without a case of their own get SfxId.PopupOpen.
    /// </summary>
    public const string FilmCreation_Exp = nameof(FilmCreation_Exp);
    public const string FilmReviews = nameof(FilmReviews);
    public const string FilmDistribution_ReleaseEnded = nameof(FilmDistribution_ReleaseEnded);
    public const string Research = nameof(Research);
}
