using Solvane.Engine.Settings;
using Solvane.Features.Events;

namespace Solvane.Configurations;

/// <summary>
/// The dated events every company gets: their dates and windows. A date outside the calendar (a thirteenth month,
/// a fifth week) stops start-up; an entry without an id or a date, or with a reversed window, is left to placement,
/// which skips it.
/// </summary>
public sealed class EventsSettingsInstaller : SettingsInstaller
{
    private TimelineEventsConfig? EventsConfig = null;

    public EventsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var events = Required(EventsConfig, nameof(EventsConfig));
        var windows = events.Events ?? [];
        for (var i = 0; i < windows.Count; i++)
        {
            if (windows[i]?.DateFrom is { } from)
                SettingsChecks.Date(from, $"EventsConfig.Events[{i}].DateFrom", Invalid);
            if (windows[i]?.DateTo is { } to)
                SettingsChecks.Date(to, $"EventsConfig.Events[{i}].DateTo", Invalid);
        }

        var fixedEvents = events.RequiredEvents ?? [];
        for (var i = 0; i < fixedEvents.Count; i++)
        {
            if (fixedEvents[i]?.Date is { } date)
                SettingsChecks.Date(date, $"EventsConfig.RequiredEvents[{i}].Date", Invalid);
        }

        Container.BindInstance(events);
    }
}
