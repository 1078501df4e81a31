namespace Solvane.UI.Core;

/// <summary>A view that shows a view model while bound to it.</summary>
public interface IView
{
    void Bind(IViewModel vm);

    void Unbind();
}
