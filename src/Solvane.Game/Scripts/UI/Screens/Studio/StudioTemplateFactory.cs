using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.UI.Screens.Studio;

/// <summary>Makes the studio's template layers through the hub screen's container, so their own installers find the hub's bindings.</summary>
public sealed class StudioTemplateFactory
{
    private readonly Context _container;

    public StudioTemplateFactory(Context container)
    {
        _container = container;
    }

    public SceneObject Create(string? resourcePath, SceneObject parent)
    {
        if (string.IsNullOrWhiteSpace(resourcePath))
            throw new InvalidOperationException("Studio prefab resource path is empty.");
        return _container.InstantiateTemplate(resourcePath, parent);
    }
}
