namespace Solvane.Features.Movie.Sequel;

/// <summary>A company's sequels in registration order and whether it may make them. Saved.</summary>
public sealed class MovieSequelModel
{
    public List<MovieSequelEntryModel?>? Sequels = [];
    public bool IsFeatureUnlocked;

    /// <summary>The first entry of the sequel; entries without a movie id are skipped.</summary>
    public MovieSequelEntryModel? GetSequel(Guid movieId) =>
        Sequels?.Find(s => s?.MovieId is { } id && id.Value == movieId);
}
