namespace Solvane.Features.Actors;

/// <summary>A star's career phase. Saved as its number.</summary>
public enum NamedActorStatus
{
    Rise = 0,
    Peak = 1,
    Decline = 2,
}
