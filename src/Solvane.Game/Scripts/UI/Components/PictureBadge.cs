using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>A round raised badge with a coloured ring and an icon in it, centred on a row of its height: the picture of a notice.</summary>
public sealed class PictureBadge
{
    public PictureBadge(SceneObject parent, string name, Sprite? icon, Color ring, float size = 184f, float iconSize = 120f)
    {
        SceneObject = UiBuilder.Box(parent, name, 0f, size).SceneObject;
        var badge = UiObjects.CreateChild(SceneObject, "Badge", new Vector2(size, size));
        badge.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = size / 2f, ShadowColor = UiStyle.Shadow, RaycastTarget = false });
        var outline = UiObjects.CreateChild(badge.SceneObject, "Ring", new Vector2(size, size));
        outline.SceneObject.AddComponent(new RoundedBox { Color = ring, Radius = size / 2f, OutlineThickness = 6, RaycastTarget = false });
        if (icon is not null)
        {
            var picture = UiObjects.CreateChild(badge.SceneObject, "Icon", new Vector2(iconSize, iconSize));
            Icon = picture.SceneObject.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        }
    }

    public SceneObject SceneObject { get; }

    /// <summary>The icon, for a view that changes it; null when the badge was made without one.</summary>
    public Image? Icon { get; }
}
