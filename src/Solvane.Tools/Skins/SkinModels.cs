using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>
/// The source models the skin pictures are baked from: one per skin and per wear and per view, each a skeleton with
/// the painters' pieces hanging from its bones as meshes. Units are picture pixels, y up, the pelvis at the model's
/// origin; every model stands at the same place, and the baker shows one at a time.
/// </summary>
public static class SkinModels
{
    /// <summary>Every model of the catalogue under <paramref name="container"/>, skins first, front before back.</summary>
    public static IReadOnlyList<SceneObject> BuildAll(SceneObject container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var models = new List<SceneObject>();
        var mesher = new ShapeMesher();
        foreach (var skin in LookCatalog.Skins)
        {
            foreach (var front in new[] { true, false })
                models.Add(Build(container, skin.ModelName(front), skin.Gender, front, part => SkinPainter.Paint(skin, part, front), mesher));
        }

        foreach (var wear in LookCatalog.Wears)
        {
            foreach (var front in new[] { true, false })
                models.Add(Build(container, wear.ModelName(front), wear.Gender, front, part => WearPainter.Paint(wear, part, front), mesher));
        }

        return models;
    }

    /// <summary>One model: the skeleton of the gender and view, and what <paramref name="paint"/> makes of each part.</summary>
    public static SceneObject Build(SceneObject container, string name, FigureGender gender, bool front, Func<BodyPart, PartPainting> paint, ShapeMesher? mesher = null)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(paint);
        mesher ??= new ShapeMesher();
        var model = container.CreateChild(name);
        model.AddComponent(new Transform());

        var bones = new Dictionary<string, (SceneObject Object, Vector2 Position)>(StringComparer.Ordinal);
        foreach (var bone in SkinSkeleton.Bones(gender, front))
        {
            var (parent, parentPosition) = bone.Parent is { } p ? bones[p] : (model, Vector2.Zero);
            var boneObject = parent.CreateChild(bone.Name);
            boneObject.AddComponent(new Transform { LocalPosition = World(bone.Position - parentPosition) });
            bones.Add(bone.Name, (boneObject, bone.Position));
        }

        var order = 0;
        foreach (var part in SkinRig.Parts)
        {
            var partPosition = SkinRig.FigurePosition(part, gender, front);
            var (width, height, pivot) = SkinRig.Frame(part);
            var frame = new Box(-pivot.X, -pivot.Y, width - pivot.X, height - pivot.Y);
            var pieces = paint(part).Pieces;
            for (var i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                mesher.Clear();
                foreach (var layer in piece.Layers)
                    mesher.Fill(layer.Shape, layer.Color, frame);
                if (mesher.ToMesh() is not { } mesh)
                    continue;

                // Painted in the part's own coordinates: placed so the part's pivot lands on its joint whatever bone holds it.
                var (bone, bonePosition) = bones[piece.Bone];
                var pieceObject = bone.CreateChild($"{SkinRig.FileName(part)} {i + 1:00}");
                pieceObject.AddComponent(new Transform { LocalPosition = World(partPosition - bonePosition) });
                pieceObject.AddComponent(new MeshRenderer { Mesh = mesh, SortingOrder = order++ });
            }
        }

        return model;
    }

    /// <summary>Picture pixels (y down) to the model's space (y up).</summary>
    public static Vector3 World(Vector2 picture) => new(picture.X, -picture.Y, 0f);
}
