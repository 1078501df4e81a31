namespace Solvane.UI.Core;

/// <summary>The state and commands side of a view; disposed with its screen.</summary>
public interface IViewModel : IDisposable
{
}
