namespace Solvane.UI.MonoUtils;

/// <summary>Something that shows whether it is the selected one of a group.</summary>
public interface IUISelectableElement
{
    void SetEnabled(bool enabled);
}
