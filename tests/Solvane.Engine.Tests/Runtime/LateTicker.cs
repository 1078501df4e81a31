/*
 * Adapts a delegate to ILateTickable, so each LateTick call runs it.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

internal sealed class LateTicker(Action action) : ILateTickable
{
    public void LateTick() => action();
}
