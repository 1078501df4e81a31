namespace Solvane.Features.Events;

/// <summary>The configured ids a company has handled (placed, fired at once or missed), in that order; never shortened.</summary>
public sealed class EventsModel
{
    public List<string>? CreatedEventIds = [];
}
