namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports what happens to movies after they leave creation. This part holds what every report shares; each
/// group of reports (the yearly awards ceremony among them) has its own file.
/// </summary>
public sealed partial class MovieReleaseAnalytics
{
    private readonly IAnalytics _analytics;

    public MovieReleaseAnalytics(IAnalytics analytics)
    {
        _analytics = analytics;
    }
}
