using Solvane.Engine.Runtime;

namespace Solvane.UI.MonoUtils;

/// <summary>The selection highlight of a card or a choice: one object shown while selected.</summary>
public sealed class UISelectableBackplate : Component, IUISelectableElement
{
    private readonly SceneObject _selectStatusGo;

    public UISelectableBackplate(SceneObject selectStatusGo)
    {
        _selectStatusGo = selectStatusGo;
    }

    public bool IsSelected => _selectStatusGo.ActiveSelf;

    public void SetEnabled(bool enabled) => _selectStatusGo.SetActive(enabled);
}
