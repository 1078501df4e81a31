using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>One loaded scene's context, normally under the project context.</summary>
public sealed class SceneContext : Context
{
    public SceneContext(string name, IReadOnlyList<Installer> installers, ITickRegistry tickRegistry, Context? parent = null)
        : base(name, installers, tickRegistry, parent)
    {
    }

    private protected override string Kind => "scene";
}
