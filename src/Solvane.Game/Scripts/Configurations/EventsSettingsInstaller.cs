using Solvane.Engine.Settings;
using Solvane.Features.Events;

namespace Solvane.Configurations;

/// <summary>The dated events every company gets: their dates and windows.</summary>
public sealed class EventsSettingsInstaller : SettingsInstaller
{
    private TimelineEventsConfig EventsConfig = new();

    public EventsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(EventsConfig);
}
