using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>A sprite in the world, drawn by the cameras whose culling mask has its layer (see <see cref="Renderer"/>).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = new(255, 255, 255);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's rectangle in the object's local space (y up, world units), placed by the sprite's pivot.</summary>
    public override UiRect LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite)
                return default;
            var size = sprite.Rect.Size / sprite.PixelsPerUnit;
            return new UiRect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override bool HasContent => Sprite is not null;

    internal override void Populate(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (Sprite is not { } sprite)
            return;
        var rect = LocalBounds;
        var box = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax) * Transform.CachedLocalToWorld * worldToTarget;
        var uv = sprite.Uv;
        if (FlipX)
            uv = new UiRect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (FlipY)
            uv = new UiRect(uv.X, uv.YMax, uv.Width, -uv.Height);
        list.AddImage(box, rect.Width, rect.Height, sprite.Texture, uv, Color);
    }
}
