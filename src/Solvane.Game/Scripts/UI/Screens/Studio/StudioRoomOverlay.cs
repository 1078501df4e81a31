using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// Ties an office's interface layer to its room as the studio camera sees it: it frames the camera for the
/// texture's shape and keeps what sits on the room (post buttons over their hit areas, badges and pops at their
/// anchors) over the same spot of the picture. The room is built at the world's origin; the tracked objects are
/// children of the raw image, placed from its lower left corner. Work is done only when the texture or the image
/// changes size.
/// </summary>
public sealed class StudioRoomOverlay : Component
{
    private readonly StudioRoomLayout _layout;
    private readonly StudioRenderTextureAdapter _adapter;
    private readonly List<(RectTransform Rect, Vector2 Point)> _points = [];
    private readonly List<(RectTransform Rect, StudioRoomRect Area)> _areas = [];
    private (int Width, int Height, Vector2 Image) _placedFor;

    public StudioRoomOverlay(StudioRoomLayout layout, StudioRenderTextureAdapter adapter)
    {
        _layout = layout;
        _adapter = adapter;
    }

    public StudioRoomLayout Layout => _layout;

    /// <summary>Keeps the object's centre on a point of the room.</summary>
    public void Track(RectTransform rect, StudioRoomPoint point)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(point);
        PinToCorner(rect);
        _points.Add((rect, point.Vector));
        _placedFor = default;
    }

    /// <summary>Keeps the object over an area of the room.</summary>
    public void Track(RectTransform rect, StudioRoomRect area)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(area);
        PinToCorner(rect);
        _areas.Add((rect, area));
        _placedFor = default;
    }

    /// <summary>Where a point of the room shows on the raw image, from its lower left corner; null before there is a texture.</summary>
    public Vector2? ToImage(Vector2 world)
    {
        if (_adapter.Camera is not { } camera || _adapter.RenderTexture is not { } texture)
            return null;
        var pixel = Vector2.Transform(world, camera.WorldToTarget(texture.Width, texture.Height));
        var image = _adapter.RawImage.RectTransform.Rect.Size;
        return new Vector2(pixel.X / texture.Width * image.X, (1f - pixel.Y / texture.Height) * image.Y);
    }

    /// <summary>Frames the camera and places every tracked object now, whatever changed.</summary>
    public void Refresh()
    {
        _placedFor = default;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (_adapter.Camera is not { } camera || _adapter.RenderTexture is not { } texture)
            return;
        var key = (texture.Width, texture.Height, _adapter.RawImage.RectTransform.Rect.Size);
        if (key == _placedFor)
            return;
        _placedFor = key;
        var (center, half) = _layout.CameraFor(texture.Width / (float)texture.Height);
        camera.Transform.Position = new Vector3(center, camera.Transform.Position.Z);
        camera.OrthographicSize = half;
        foreach (var (rect, point) in _points)
            rect.AnchoredPosition = ToImage(point)!.Value;
        foreach (var (rect, area) in _areas)
        {
            var low = ToImage(new Vector2(area.X, area.Y))!.Value;
            var high = ToImage(new Vector2(area.Right, area.Top))!.Value;
            rect.AnchoredPosition = (low + high) / 2f;
            rect.SizeDelta = Vector2.Abs(high - low);
        }
    }

    private static void PinToCorner(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }
}
