using Solvane.Core;
using Solvane.Engine.Container;

namespace Solvane.Game.Tests.Core.Saves;

/// <summary>Binds the given participants, in order, where the save service finds them.</summary>
public sealed class ParticipantsInstaller(params RecordingParticipant[] participants) : Installer
{
    public override void InstallBindings()
    {
        foreach (var participant in participants)
            Container.BindInstance<IGameSaveParticipant>(participant);
    }
}
