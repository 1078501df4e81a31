using Solvane.Configurations;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Features.Employees;
using Solvane.Features.Events;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Actors;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Sequel;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Oscars;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Features.Tutorials;

namespace Solvane.Core;

/// <summary>
/// The installers of the project context, in order. The order is the order of every service list, of the save
/// participants and of initialization: participants load in binding order and some read others while they load.
/// Fixed for the whole project: the settings first, then the company, then the timeline, the calendar and the
/// studio, and only after them every feature that reads the date, the timeline or the studio level while loading.
/// Research and the awards ceremony come after the movie in production too, which the awards hand waiting hype to
/// as they load, and research after the distribution feature whose channels it opens. New feature installers go
/// after the studio's.
/// </summary>
public static class GameInstallers
{
    public static IReadOnlyList<Installer> Create(GameLoop loop, IReadOnlyList<SettingsInstaller> settings) =>
    [
        new ProjectInstaller(loop),
        .. settings,
        new CompanyInstaller(),
        new TimelineInstaller(),
        new GameDateInstaller(),
        new StudioInstaller(),
        new MoneyInstaller(),
        new FollowersInstaller(),
        new ResearchPointsInstaller(),
        new EmployeesInstaller(),
        new MovieUnlockedThemesInstaller(),
        new MovieUnlockedScenarioCardsInstaller(),
        new MovieScaleInstaller(),
        new MovieGenreThemeCombinationInstaller(),
        new MovieRatingInstaller(),
        new StudioProductionSkillsInstaller(),
        new MovieSequelInstaller(),
        new MovieCreationInstaller(),
        new MovieInstaller(),
        new ActorsInstaller(),
        new MovieReviewsInstaller(),
        new MovieMarketingInstaller(),
        new MovieDistributionInstaller(),
        new ResearchInstaller(),
        new OscarsInstaller(),
        new FilmAnalysisInstaller(),
        new EventsInstaller(),
        new TutorialInstaller(),
        new CompanyCreatorInstaller(),
    ];

    /// <summary>The settings installers, in their place's order: each reads the asset named after it.</summary>
    public static IReadOnlyList<SettingsInstaller> CreateSettings(SettingsAssetLoader settings) =>
    [
        new GameSettingsInstaller(settings),
        new GameDateEpochsSettingsInstaller(settings),
        new StudioUpgradeSettingsInstaller(settings),
        new StudioRoomsSettingsInstaller(settings),
        new EmployeesSettingsInstaller(settings),
        new SoundSettingsInstaller(settings),
        new MovieSettingsInstaller(settings),
        new MovieCreationFeaturesInstaller(settings),
        new MovieSequelSettingsInstaller(settings),
        new ActorsSettingsInstaller(settings),
        new ResearchSettingsInstaller(settings),
        new OscarsSettingsInstaller(settings),
        new DistributionSettingsInstaller(settings),
        new MovieMarketingSettingsInstaller(settings),
        new EventsSettingsInstaller(settings),
        new RateUsSettingsInstaller(settings),
    ];
}
