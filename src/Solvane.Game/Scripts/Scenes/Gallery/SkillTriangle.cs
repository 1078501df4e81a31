using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// A triangle of three skills: a faint full triangle, and over it one whose corners sit at each skill's share of the
/// way out from the middle, each corner in its skill's colour.
/// </summary>
public sealed class SkillTriangle : MeshGraphic
{
    private readonly float[] _skills = [1f, 1f, 1f];

    public Color[] CornerColors { get; } = [UiStyle.Money, UiStyle.Fans, UiStyle.Research];

    /// <summary>Sets the three skills, each 0..1 (top, bottom left, bottom right).</summary>
    public void SetSkills(float top, float left, float right)
    {
        _skills[0] = Math.Clamp(top, 0f, 1f);
        _skills[1] = Math.Clamp(left, 0f, 1f);
        _skills[2] = Math.Clamp(right, 0f, 1f);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(MeshBuilder builder)
    {
        var rect = RectTransform.Rect;
        Span<Vector2> corners = [new(rect.Center.X, rect.YMax), new(rect.X, rect.Y), new(rect.XMax, rect.Y)];
        var middle = (corners[0] + corners[1] + corners[2]) / 3f;
        var faint = UiStyle.Divider.WithAlpha(Color.A / 255f);
        var a = builder.AddVertex(corners[0], faint);
        var b = builder.AddVertex(corners[1], faint);
        var c = builder.AddVertex(corners[2], faint);
        builder.AddTriangle(a, b, c);

        var first = -1;
        for (var i = 0; i < 3; i++)
        {
            var color = CornerColors[i].WithAlpha(Color.A / 255f);
            var index = builder.AddVertex(Vector2.Lerp(middle, corners[i], _skills[i]), color);
            if (first < 0)
                first = index;
        }

        builder.AddTriangle(first, first + 1, first + 2);
    }
}
