using System.Runtime.InteropServices;

namespace Solvane.Engine.Ui;

/// <summary>
/// A graphic with geometry of its own: derived classes fill a <see cref="MeshBuilder"/> in
/// <see cref="OnPopulateMesh"/>. The geometry is rebuilt before the next draw after <see cref="SetVerticesDirty"/>,
/// a colour change or a change of the rectangle, and reused otherwise.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private readonly MeshBuilder _builder = new();
    private UiVertex[] _boxVertices = new UiVertex[8];
    private bool _dirty = true;
    private int _builtForVersion = -1;

    /// <summary>How many times the geometry was built; lets tests see that nothing is rebuilt needlessly.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Asks for the geometry to be rebuilt before the next draw.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Fills <paramref name="builder"/> (already cleared) with the geometry, in local space (y up).</summary>
    protected abstract void OnPopulateMesh(MeshBuilder builder);

    protected override void OnColorChanged() => _dirty = true;

    protected internal override void Populate(in UiDrawContext context)
    {
        var version = RectTransform.Version;
        if (_dirty || version != _builtForVersion)
            Rebuild(version);
        if (_builder.IndexCount == 0)
            return;

        var vertices = CollectionsMarshal.AsSpan(_builder.Vertices);
        if (_boxVertices.Length < vertices.Length)
            _boxVertices = new UiVertex[Math.Max(vertices.Length, _boxVertices.Length * 2)];

        // The box spans the geometry, which may reach outside the rectangle (points placed on other objects).
        var min = vertices[0].Position;
        var max = min;
        for (var i = 1; i < vertices.Length; i++)
        {
            min = System.Numerics.Vector2.Min(min, vertices[i].Position);
            max = System.Numerics.Vector2.Max(max, vertices[i].Position);
        }

        var bounds = UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);
        var box = _boxVertices.AsSpan(0, vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            box[i] = new UiVertex(new System.Numerics.Vector2(v.Position.X - bounds.X, bounds.YMax - v.Position.Y), v.Uv, context.Fade(v.Color));
        }

        context.DrawList.AddMesh(context.BoxTransform(RectTransform, bounds), bounds.Width, bounds.Height, box, CollectionsMarshal.AsSpan(_builder.Indices));
    }

    private void Rebuild(int version)
    {
        _builder.Clear();
        OnPopulateMesh(_builder);
        _dirty = false;
        _builtForVersion = version;
        RebuildCount++;
    }
}
