namespace Solvane.Engine.Ui;

/// <summary>Takes its object out of its parent group's layout.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
