namespace Solvane.UI.Core;

/// <summary>One part of a composite screen's parameters, found by its type.</summary>
public interface IComponentParams
{
}
