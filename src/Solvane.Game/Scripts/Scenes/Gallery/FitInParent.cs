using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// Keeps a fixed-size board (the gallery's 1920×1080 mock-up) whole and centred in its parent: scaled down when the
/// window's shape leaves the canvas narrower or shorter than the board, never up.
/// </summary>
public sealed class FitInParent : Component
{
    private readonly RectTransform _board;
    private readonly RectTransform _parent;

    public FitInParent(RectTransform board, RectTransform parent)
    {
        _board = board;
        _parent = parent;
    }

    public float Scale { get; private set; } = 1f;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var room = _parent.Rect.Size;
        var size = _board.SizeDelta;
        if (size.X <= 0f || size.Y <= 0f || room.X <= 0f || room.Y <= 0f)
            return;
        Scale = MathF.Min(1f, MathF.Min(room.X / size.X, room.Y / size.Y));
        _board.LocalScale = new Vector3(Scale, Scale, 1f);
    }
}
