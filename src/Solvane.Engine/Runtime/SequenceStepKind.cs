/*
 * Selects how SequenceRunner computes a wait's target and tests it.
 */
namespace Solvane.Engine.Runtime;

internal enum SequenceStepKind
{
    Seconds,
    SecondsRealtime,
    Frames,
    Until,
}
