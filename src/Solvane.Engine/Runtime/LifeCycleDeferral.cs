/*
 * Disposing the value ends one deferral on the loop.
 */
namespace Solvane.Engine.Runtime;

/// <summary>The scope of <see cref="GameLoop.DeferLifeCycle"/>.</summary>
internal readonly struct LifeCycleDeferral : IDisposable
{
    private readonly GameLoop? _loop;

    public LifeCycleDeferral(GameLoop? loop)
    {
        _loop = loop;
    }

    /// <summary>
    /// Dispose once: a repeat or a copy calls the loop again; a null loop does nothing.
    /// </summary>
    public void Dispose() => _loop?.EndLifeCycleDeferral();
}
