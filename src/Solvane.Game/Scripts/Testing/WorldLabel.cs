using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Testing;

/// <summary>
/// A text that stays over a point of the world: its label lives on an overlay canvas and is moved, each frame, to
/// where the camera shows the point (the label's upper centre), at a size given in world units.
/// </summary>
public sealed class WorldLabel : Component
{
    private readonly Camera _camera;
    private readonly Canvas _canvas;
    private readonly RectTransform _rect;
    private readonly TextLabel _label;
    private readonly Vector2 _worldPoint;
    private readonly float _worldFontSize;
    private readonly float _worldWidth;

    public WorldLabel(Camera camera, Canvas canvas, RectTransform rect, TextLabel label, Vector2 worldPoint, float worldFontSize, float worldWidth)
    {
        _camera = camera;
        _canvas = canvas;
        _rect = rect;
        _label = label;
        _worldPoint = worldPoint;
        _worldFontSize = worldFontSize;
        _worldWidth = worldWidth;
    }

    public Vector2 WorldPoint => _worldPoint;

    public TextLabel Label => _label;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        // The canvas is the window in canvas units, so the camera can map straight into it.
        var size = _canvas.RectTransform.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var toCanvas = _camera.WorldToTarget(size.X, size.Y);
        var unitsPerWorld = toCanvas.M11 < 0f ? -toCanvas.M11 : toCanvas.M11;
        var point = Vector2.Transform(_worldPoint, toCanvas);
        var width = _worldWidth * unitsPerWorld;
        _label.FontSize = _worldFontSize * unitsPerWorld;
        _rect.PlaceTopLeft(point.X - width / 2f, point.Y, width, _label.FontSize * 2.6f);
    }
}
