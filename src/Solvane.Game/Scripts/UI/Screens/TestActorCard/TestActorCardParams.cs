using Solvane.Features.Actors;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestActorCard;

/// <summary>The actors the developer screen shows, each with what its card is told; a null actor is an empty slot.</summary>
public sealed class TestActorCardParams : IScreenParams
{
    public TestActorCardParams(IReadOnlyList<Sample> samples)
    {
        Samples = samples;
    }

    public IReadOnlyList<Sample> Samples { get; }

    public sealed record Sample(ActorModel? Actor, int SharedFilms, int Hype, int Salary);
}
