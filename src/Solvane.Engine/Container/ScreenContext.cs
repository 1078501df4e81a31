using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>The short-lived context of one open screen or instantiated template.</summary>
public sealed class ScreenContext : Context
{
    public ScreenContext(string name, IReadOnlyList<Installer> installers, ITickRegistry tickRegistry, Context? parent = null)
        : base(name, installers, tickRegistry, parent)
    {
    }

    private protected override string Kind => "screen";
}
