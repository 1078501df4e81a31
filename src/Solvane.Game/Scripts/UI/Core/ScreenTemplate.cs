using Solvane.Engine.Runtime;

namespace Solvane.UI.Core;

/// <summary>
/// One screen template: the code that builds a screen's object tree, registered under the resource path that
/// "screens.json" names. Every template is listed once in <c>ScreenTemplates</c>.
/// </summary>
public abstract class ScreenTemplate
{
    /// <summary>The resource path, as "UI/Screens/LoadGame".</summary>
    public abstract string ResourcePath { get; }

    /// <summary>Builds the screen under <paramref name="parent"/> and returns its root, which carries the screen's context.</summary>
    public abstract SceneObject Build(SceneObject parent);
}
