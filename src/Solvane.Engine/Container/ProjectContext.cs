using Solvane.Engine.Runtime;

namespace Solvane.Engine.Container;

/// <summary>The root context: lives as long as the game and holds what every scene shares.</summary>
public sealed class ProjectContext : Context
{
    public ProjectContext(IReadOnlyList<Installer> installers, ITickRegistry tickRegistry, string name = "Project")
        : base(name, installers, tickRegistry, null)
    {
    }

    private protected override string Kind => "project";

    /// <summary>A scene context under the project.</summary>
    public override Context CreateChild(string name, IReadOnlyList<Installer> installers) =>
        new SceneContext(name, installers, TickRegistry, this);
}
