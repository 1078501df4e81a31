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

    /// <summary>The object shown while selected, for a look that switches it by other means.</summary>
    public SceneObject SelectStatusObject => _selectStatusGo;

    public void SetEnabled(bool enabled) => _selectStatusGo.SetActive(enabled);
}
