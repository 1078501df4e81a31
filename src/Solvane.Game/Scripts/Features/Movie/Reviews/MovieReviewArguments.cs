namespace Solvane.Features.Movie.Reviews;

/// <summary>The named arguments review texts may carry.</summary>
public static class MovieReviewArguments
{
    public const string Genre = "genre";
    public const string Theme = "theme";
    public const string Focus = "focus";
}
