namespace Solvane.Features.Movie.Rating;

/// <summary>
/// The threshold tables of the rating's factors: the first row, by its bound in ascending order (rows with equal
/// bounds in the order they are listed), whose bound the value does not exceed.
/// </summary>
public static class MovieThresholds
{
    /// <summary>The matching row; false when the table is unset, empty or has no row at or above the value.</summary>
    public static bool TryFind<T>(IReadOnlyList<T?>? rows, Func<T, float> bound, float value, out T row)
        where T : class
    {
        row = null!;
        var found = false;
        var best = 0f;
        if (rows is null)
            return false;
        // One pass keeps the first-listed row among equal bounds, as a stable sort would, without sorting.
        foreach (var candidate in rows)
        {
            if (candidate is null)
                continue;
            var max = bound(candidate);
            if (value <= max && (!found || max < best))
            {
                row = candidate;
                best = max;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The row with the largest bound (the first listed among equal ones); false for an empty table.</summary>
    public static bool TryFindLargest<T>(IReadOnlyList<T?>? rows, Func<T, float> bound, out T row)
        where T : class
    {
        row = null!;
        var found = false;
        var best = 0f;
        foreach (var candidate in rows ?? [])
        {
            if (candidate is null)
                continue;
            var max = bound(candidate);
            if (!found || max > best)
            {
                row = candidate;
                best = max;
                found = true;
            }
        }

        return found;
    }
}
