using Solvane.Features.GameDate;

namespace Solvane.Features.Actors;

/// <summary>A star actor: a configured name, fixed genre skills, and a career of rise, peak and decline.</summary>
public sealed class NamedActorModel : ActorModel
{
    /// <summary>The id of the star's configuration entry.</summary>
    public string? NamedActorId;

    public NamedActorStatus Status;

    /// <summary>Unset until the decline has come; a star may leave 48 weeks after it.</summary>
    public GameDateModel? DeclineDate;
}
