namespace Solvane.Engine.Ui;

/// <summary>A layout controller that sizes its own object (runs before the object's group places the children).</summary>
public interface ILayoutSelfController : ILayoutController
{
}
