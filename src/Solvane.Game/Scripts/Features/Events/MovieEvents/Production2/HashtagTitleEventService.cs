namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A viral video made our title its hashtag first.</summary>
public sealed class HashtagTitleEventService : TitleTakenEventService
{
    public new const string Id = "events_movie_hashtagTitle";

    public HashtagTitleEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
