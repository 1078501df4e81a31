namespace Solvane.Features.Movie.Themes;

/// <summary>The themes a company has unlocked, in the order unlocked.</summary>
public sealed class MovieUnlockedThemesModel : IUnlockedMovieIdsModel
{
    public List<string>? Value = [];

    List<string>? IUnlockedMovieIdsModel.Ids
    {
        get => Value;
        set => Value = value;
    }
}
