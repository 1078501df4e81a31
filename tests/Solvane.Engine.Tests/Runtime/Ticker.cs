/*
 * Runs the given delegate on each Tick, so tests can pass a lambda.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

internal sealed class Ticker(Action action) : ITickable
{
    public void Tick() => action();
}
