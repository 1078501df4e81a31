namespace Solvane.Engine.Container;

/// <summary>Run once when the owning context starts, in binding order, after eager bindings are built.</summary>
public interface IInitializable
{
    void Initialize();
}
