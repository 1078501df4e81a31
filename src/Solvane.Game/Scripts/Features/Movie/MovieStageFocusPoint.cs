namespace Solvane.Features.Movie;

/// <summary>Where in a production pass, in percent of it, a track comes into focus.</summary>
public sealed class MovieStageFocusPoint
{
    /// <summary>0..100 percent of the pass.</summary>
    public int StartPoint;

    public MovieProductionStage Stage;

    public MovieStageFocusPoint(int startPoint, MovieProductionStage stage)
    {
        StartPoint = startPoint;
        Stage = stage;
    }

    // For the settings reader, which fills the fields itself.
    private MovieStageFocusPoint()
    {
    }
}
