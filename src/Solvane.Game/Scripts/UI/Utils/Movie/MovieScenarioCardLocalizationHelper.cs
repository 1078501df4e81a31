using Solvane.Engine.Localization;

namespace Solvane.UI.Utils.Movie;

public static class MovieScenarioCardLocalizationHelper
{
    public const string TableReference = "movie_scenarioCards";
    public const string UnknownTableReference = MovieScenarioStageLocalizationHelper.TableReference;
    public const string UnknownEntry = "unknown_scenario_card";

    /// <summary>A scenario card's name; its id is its entry key.</summary>
    public static LocalizedString GetName(string scenarioCardId) => new(TableReference, scenarioCardId);

    /// <summary>What a card not yet revealed is called.</summary>
    public static LocalizedString GetUnknown() => new(UnknownTableReference, UnknownEntry);
}
