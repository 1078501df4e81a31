using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Core;

/// <summary>Marks the button that Esc presses while its screen is on top: a screen's own close button, a toast's continue button.</summary>
public sealed class BackButton : Component
{
    public Button? Button => SceneObject.GetComponent<Button>();
}
