/*
 * Names a stage of movie production by switching the enum value to an entry key and pairing that
 * with one table.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;

namespace Solvane.UI.Utils.Movie;

public static class MovieProductionStageLocalizationHelper
{
    public const string TableReference = "movie_productionStages";

    /// <summary>
    /// A stage that GetKey doesn't list still produces a LocalizedString, only with an empty entry
    /// key, so a new stage needs its own case there.
    /// </summary>
    public static LocalizedString GetName(MovieProductionStage stage) => new(TableReference, GetKey(stage));

    /// <remarks>The music track is the sound engineer's, so its key is "sfx".</remarks>
    public static string GetKey(MovieProductionStage stage) => stage switch
    {
        MovieProductionStage.Acting => "acting",
        MovieProductionStage.Decor => "decor",
        MovieProductionStage.Action => "action",
        MovieProductionStage.Music => "sfx",
        MovieProductionStage.VFX => "vfx",
        MovieProductionStage.Atmosphere => "atmosphere",
        _ => string.Empty,
    };
}
