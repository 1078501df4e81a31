/*
 * Runs the given action on each fixed step the loop delivers.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

internal sealed class FixedTicker(Action action) : IFixedTickable
{
    public void FixedTick() => action();
}
