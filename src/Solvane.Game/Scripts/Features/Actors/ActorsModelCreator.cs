using Solvane.Core.Storage;

namespace Solvane.Features.Actors;

/// <summary>A new company's pool: a copy of the configured initial one, which the actors service then fills.</summary>
public sealed class ActorsModelCreator : CompanyParticipantCreator<ActorsModel>
{
    public ActorsModelCreator(CompanyParticipantInitialConfig<ActorsModel> initialConfig)
        : base(initialConfig)
    {
    }
}
