namespace Solvane.Tools.Import.Rows;

/// <summary>The reviews table: one review text per row and the category it belongs to.</summary>
public sealed class MovieReviewsCsvDto
{
    public string? CategoryId;
    public string? ReviewId;
}
