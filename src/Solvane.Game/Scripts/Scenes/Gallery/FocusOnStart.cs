using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>Gives a field the keyboard focus once the scene runs, so the gallery shows a field being edited.</summary>
public sealed class FocusOnStart : Component
{
    private readonly InputField _field;

    public FocusOnStart(InputField field)
    {
        _field = field;
    }

    protected override void Start() => _field.Focus();
}
