using Solvane.Configurations;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The review texts of each category, in file order; rows without a category or a text are skipped, repeats kept.</summary>
public sealed class ImportMovieReviews()
    : TableImport<MovieSettingsInstaller, MovieReviewsCsvDto, Dictionary<string, List<string>>>(
        nameof(ImportMovieReviews), "MovieReviewsCsv", "ReviewsConfig.ReviewsByCategory", ImportTarget.Replaced)
{
    protected override Dictionary<string, List<string>> NewTarget() => [];

    protected override void AddRow(MovieReviewsCsvDto row, Dictionary<string, List<string>> target)
    {
        if (string.IsNullOrEmpty(row.CategoryId) || string.IsNullOrEmpty(row.ReviewId))
            return;
        if (!target.TryGetValue(row.CategoryId, out var reviews))
            target[row.CategoryId] = reviews = [];
        reviews.Add(row.ReviewId);
    }
}
