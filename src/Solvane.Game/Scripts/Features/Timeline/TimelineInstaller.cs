/*
 * Registers the timeline's storage handler under its save file, then its service, the creator of
 * fresh timelines and the signal it fires.
 */
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Timeline;

public sealed class TimelineInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<TimelineStorageHandler>(SaveFiles.Timelines);
        BindService<TimelineService>();
        BindService<CompanyParticipantCreator<TimelineModel>>();
        DeclareSignal<TimelineEventSignal>();
    }
}
