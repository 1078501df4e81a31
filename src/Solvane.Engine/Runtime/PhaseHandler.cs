/*
 * Pairs an action with its phase and keeps the list it unregisters from.
 */
namespace Solvane.Engine.Runtime;

/// <summary>One registration of <see cref="GameLoop.AddPhaseHandler"/>; disposing it removes the handler.</summary>
internal sealed class PhaseHandler : IDisposable
{
    private readonly ParticipantList<PhaseHandler> _owner;

    /// <summary>
    /// Does not add itself to the owner; the creator must.
    /// </summary>
    public PhaseHandler(ParticipantList<PhaseHandler> owner, LoopPhase phase, Action action)
    {
        _owner = owner;
        Phase = phase;
        Action = action;
    }

    public LoopPhase Phase { get; }

    public Action Action { get; }

    /// <summary>
    /// Repeating this is harmless, as Remove just returns false; mid-walk, a handler not yet
    /// reached is skipped.
    /// </summary>
    public void Dispose() => _owner.Remove(this);

    public override string ToString() => $"{Phase} handler {Action.Method.DeclaringType?.Name}.{Action.Method.Name}";
}
