namespace Solvane.Features.Movie.Sequel;

/// <summary>The timeline id that opens sequels. Saved in timelines: never change it.</summary>
public static class MovieSequelTimelineEventsSignals
{
    public const string UnlockSequelFeature = "unlockSequelFeature";
}
