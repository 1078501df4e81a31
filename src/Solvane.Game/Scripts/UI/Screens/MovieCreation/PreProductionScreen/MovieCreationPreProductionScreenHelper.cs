using Solvane.Engine.Localization;
using Solvane.Features.Movie;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>The fixed texts of the pre-production screen.</summary>
public static class MovieCreationPreProductionScreenHelper
{
    public const string TableReference = "movie_preProduction";
    public const string ValueArgument = "value";

    /// <summary>The first pass's header for pass 0, the second pass's for any other.</summary>
    public static LocalizedString GetHeader(MovieGenre genre, int stage) =>
        new LocalizedString(TableReference, stage == 0 ? "window_header" : "window_post_header")
            .With(ValueArgument, MovieGenreLocalizationHelper.GetName(genre));

    /// <summary>"left_features": how many more features the movie's scale allows.</summary>
    public static void FormatAs_leftFeatures(ILocalizedTextComponent text, int value, MovieScale scale)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.StringReference = new LocalizedString(TableReference, "left_features").With(ValueArgument, value).With("film_value", MovieScaleLocalizationHelper.GetName(scale));
    }

    /// <summary>"level": the studio's skill level in a track.</summary>
    public static void FormatAs_level(ILocalizedTextComponent text, int value)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.StringReference = new LocalizedString(TableReference, "level").With(ValueArgument, value);
    }
}
