namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>The creation features a company has unlocked, in the order unlocked. Saved.</summary>
public sealed class MovieUnlockedCreationFeaturesModel
{
    public List<string>? Value = [];
}
