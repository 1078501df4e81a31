namespace Solvane.Features.Events.StudioEvents;

/// <summary>A former employee's tell-all blog, for sale before it goes live.</summary>
public sealed class ExposeBlogEventService : TellAllMemoirEventService
{
    public new const string Id = "events_studio_exposeBlog";

    public ExposeBlogEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
