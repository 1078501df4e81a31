using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A rounded bar of stacked shares: one filled layer per share, each from the left edge to its end point (0 to 100),
/// the later ones under the earlier, so every visible band is one share. The focus plan of a production pass uses it.
/// </summary>
public sealed class ProportionBars
{
    private readonly Image[] _layers;

    public ProportionBars(SceneObject parent, string name, float width, float height, params Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        SceneObject = UiBuilder.Box(parent, name, width, height).SceneObject;
        SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = height / 2f, RaycastTarget = false });
        _layers = new Image[colors.Length];
        // The last share is drawn first, so the shorter ones in front show their own band.
        for (var i = colors.Length - 1; i >= 0; i--)
        {
            var layer = UiObjects.CreateChild(SceneObject, "Share" + (i + 1));
            layer.StretchToParent();
            layer.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
            _layers[i] = layer.SceneObject.AddComponent(new Image
            {
                Color = colors[i],
                Type = ImageType.Filled,
                FillMethod = ImageFillMethod.Horizontal,
                FillAmount = 0f,
                RaycastTarget = false,
            });
        }
    }

    public SceneObject SceneObject { get; }

    public int Count => _layers.Length;

    /// <summary>Where the share ends, 0 to 100.</summary>
    public float GetValue(int index) => _layers[index].FillAmount * 100f;

    public void SetValue(int index, float endPoint) => _layers[index].FillAmount = Math.Clamp(endPoint, 0f, 100f) / 100f;
}
