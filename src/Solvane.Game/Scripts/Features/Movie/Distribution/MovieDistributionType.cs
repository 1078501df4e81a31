namespace Solvane.Features.Movie.Distribution;

/// <summary>The after-release sales channels of a released movie. Saved as its number; names and keys follow this order.</summary>
public enum MovieDistributionType
{
    TV = 0,
    VHS = 1,
    DVD = 2,
    BluRay = 3,
    DigitalSales = 4,
    OnlineStreaming = 5,
}
