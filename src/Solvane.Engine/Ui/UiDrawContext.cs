using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>What a graphic needs to add itself to the draw list: the list, the world-to-target mapping and the alpha of its groups.</summary>
public readonly ref struct UiDrawContext
{
    internal UiDrawContext(DrawList drawList, in Matrix3x2 worldToTarget, float alpha)
    {
        DrawList = drawList;
        WorldToTarget = worldToTarget;
        Alpha = alpha;
    }

    public DrawList DrawList { get; }

    /// <summary>World (y up) to target pixels (y down).</summary>
    public Matrix3x2 WorldToTarget { get; }

    /// <summary>The product of the enclosing canvas groups' alphas.</summary>
    public float Alpha { get; }

    /// <summary>Maps a y-down box laid over <paramref name="localRect"/> (a rectangle in the transform's y-up space) to target pixels.</summary>
    public Matrix3x2 BoxTransform(Transform transform, UiRect localRect)
    {
        var box = new Matrix3x2(1f, 0f, 0f, -1f, localRect.X, localRect.YMax);
        return box * transform.CachedLocalToWorld * WorldToTarget;
    }

    /// <summary>A colour with the groups' alpha multiplied in.</summary>
    public Color Fade(Color color) => Alpha >= 1f ? color : color with { A = (byte)MathF.Round(color.A * Math.Clamp(Alpha, 0f, 1f)) };
}
