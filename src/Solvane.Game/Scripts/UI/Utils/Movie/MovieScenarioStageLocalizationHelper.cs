/*
 * Names a part of the scenario by switching its stage to an entry key in a table shared with other
 * texts.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;

namespace Solvane.UI.Utils.Movie;

public static class MovieScenarioStageLocalizationHelper
{
    /// <summary>
    /// MovieScenarioCardLocalizationHelper also reads its unknown-card entry through this constant,
    /// so changing it moves both lookups.
    /// </summary>
    public const string TableReference = "movie_creation_screens";

    public static LocalizedString GetName(MovieScenarioStage stage) => new(TableReference, GetKey(stage));

    public static string GetKey(MovieScenarioStage stage) => stage switch
    {
        MovieScenarioStage.Plot => "concept_scenario_plot",
        MovieScenarioStage.Development => "concept_scenario_plot_development",
        MovieScenarioStage.Culmination => "concept_scenario_culmination",
        _ => string.Empty,
    };
}
