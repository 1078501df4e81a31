using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Events;
using Solvane.Features.LevelProcessing;
using Solvane.Features.Movie;
using Solvane.Features.Oscars;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.LoadGame;
using Solvane.UI.Screens.Oscars;
using Solvane.UI.Screens.Research;
using Solvane.UI.Screens.Settings;
using Solvane.UI.Screens.TestActorCard;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;

namespace Solvane.Testing;

/// <summary>Sample parameters for opening a screen by itself ("--scene screen:ID"), with texts of the "test_screens" table.</summary>
public static class ScreenSamples
{
    public const string Table = "test_screens";

    /// <summary>The sample for the screen; null for screens that take no parameters.</summary>
    public static IScreenParams? For(string screenId) => screenId switch
    {
        Screens.Toast => new ToastParams(
            new ToastHeaderParams(Text("toast_header")),
            new ToastBodyParams(Text("toast_body")),
            new ToastPaginationParams(1, 3),
            new ToastContinueButtonParams(null, null, closeAfterApply: true)),
        Screens.ImageToast => new ToastParams(
            new ToastHeaderParams(Text("image_toast_header")),
            new ToastBodyParams(Text("image_toast_body")),
            new ToastContinueButtonParams(null, null, closeAfterApply: true)),
        Screens.TextApplyDialogueToast => new ToastParams(
            new ToastHeaderParams(Text("dialogue_header")),
            new ToastBodyParams(Text("dialogue_body")),
            new ToastApplyDialogueParams(new ReactiveCommand<Unit>(), new ReactiveCommand<Unit>(), Text("dialogue_apply"), Text("dialogue_decline"))),
        Screens.InfinityToast => new ToastParams(new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())),
        // The shell's pop-ups as the main menu opens them.
        Screens.CreateCompany => new CreateCompanyParams(true, new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())),
        Screens.LoadGame => new ToastParams(new ToastHeaderParams(LoadGameScreenHelper.GetHeader())),
        Screens.Settings => new SettingsParams(),
        Screens.TestActorCard => ActorCards(),
        Screens.Oscars => Ceremony(),
        Screens.Research => new ResearchParams(EmployeeSpecialization.Producer),
        _ => null,
    };

    /// <summary>"ImageToast:EVENT" or "Toast:EVENT": the screen and the event id of a dated event's sample.</summary>
    public static bool TrySplitEvent(string value, out string screenId, out string eventId)
    {
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        screenId = colon < 0 ? value : value[..colon];
        eventId = colon < 0 ? string.Empty : value[(colon + 1)..];
        return eventId.StartsWith("events_", StringComparison.Ordinal) && screenId is Screens.ImageToast or Screens.Toast;
    }

    /// <summary>
    /// A dated event's offer on "ImageToast" (the paid form, with a sample price) or its accept result on "Toast",
    /// with sample amounts in its arguments.
    /// </summary>
    public static ToastParams ForEvent(string screenId, string eventId)
    {
        if (screenId == Screens.ImageToast)
            return EventTexts.PaidOfferParams(eventId, 1_250_000, new ReactiveCommand<Unit>(), new ReactiveCommand<Unit>());
        var body = EventBalanceHelper.CreateBody(eventId + EventTexts.ApplyResultBody);
        EventBalanceHelper.AddInt(body, "fans", 16000);
        EventBalanceHelper.AddInt(body, "points", 12);
        EventBalanceHelper.AddMoney(body, "money", 1_250_000);
        body.With("theme", "—");
        return EventTexts.ResultParams(EventTexts.Text(eventId + EventTexts.Header), body, null);
    }

    private static LocalizedString Text(string key) => new(Table, key);

    /// <summary>A year of rival films only (no company is loaded to own a winner), with the best movie among them.</summary>
    public static OscarsScreenParams Ceremony() => new(
    [
        new() { Category = OscarsCategory.Acting, CompetitorMovieId = "cm1950_pell_street_lantern" },
        new() { Category = OscarsCategory.Decor, CompetitorMovieId = "cm1950_widow_of_marrowby" },
        new() { Category = OscarsCategory.Action, CompetitorMovieId = "cm1950_seven_brass_bells" },
        new() { Category = OscarsCategory.Music, CompetitorMovieId = "cm1950_gull_harbour_nights" },
        new() { Category = OscarsCategory.VFX, CompetitorMovieId = "cm1950_widow_of_marrowby" },
        new() { Category = OscarsCategory.Atmosphere, CompetitorMovieId = "cm1950_pell_street_lantern" },
        new() { Category = OscarsCategory.BestMovie, CompetitorMovieId = "cm1950_seven_brass_bells" },
    ], null);

    /// <summary>A star at its peak who made three films with the studio, a young actor, and an open role.</summary>
    private static TestActorCardParams ActorCards()
    {
        var star = new NamedActorModel
        {
            NameId = "star_delphine_arquay",
            NamedActorId = "star_delphine_arquay",
            Status = NamedActorStatus.Peak,
            Gender = EmployeeGender.Female,
            LevelModel = new LevelModel { Level = 5 },
            Hype = 9,
            SkinConfig = new EmployeeSkinVariableConfig { SkinId = "woman_02_skin_black", WearId = "woman_01_wear" },
            MovieGenreSkills = Skills(35, 25, 80, 20, 60, 45),
        };
        var young = new ActorModel
        {
            NameId = "first_man_04|last_12",
            Gender = EmployeeGender.Male,
            LevelModel = new LevelModel { Level = 2 },
            Hype = 3,
            SkinConfig = new EmployeeSkinVariableConfig { SkinId = "man_03_skin_light", WearId = "man_02_wear" },
            MovieGenreSkills = Skills(25, 0, 0, 12, 0, 0),
        };
        // The effective figures of the actors service: a star at its peak shows 1.5 × its hype and twice its salary.
        return new TestActorCardParams(
        [
            new(star, SharedFilms: 3, Hype: 13, Salary: 2 * 5 * 9 * 12000),
            new(young, SharedFilms: 0, Hype: 3, Salary: 2 * 3 * 10000),
            new(null, SharedFilms: 0, Hype: 0, Salary: 0),
        ]);
    }

    private static List<ActorGenreSkillModel> Skills(params int[] skills) =>
        Enum.GetValues<MovieGenre>().Select((genre, i) => new ActorGenreSkillModel(genre, skills[i])).ToList();
}
