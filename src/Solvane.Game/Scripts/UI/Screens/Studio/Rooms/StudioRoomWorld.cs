using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.Components.Characters;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// A room built as world objects from its layout: one sprite per painted layer at its depth, and an empty character
/// slot per post and per cast position, placed, scaled and set up (side, part order, clips) as the layout says. The
/// studio floor puts its characters into the slots; nothing here knows who sits where.
/// </summary>
public sealed class StudioRoomWorld
{
    public const string LayersName = "Layers";
    public const string PostsName = "Posts";
    public const string CastName = "Cast";

    private StudioRoomWorld(
        SceneObject root, IReadOnlyList<SpriteRenderer> layers, IReadOnlyDictionary<EmployeeSpecialization, EmployeeContainer> posts, IReadOnlyList<EmployeeContainer> cast)
    {
        Root = root;
        Layers = layers;
        PostSlots = posts;
        CastSlots = cast;
    }

    public SceneObject Root { get; }

    /// <summary>From the farthest to the nearest.</summary>
    public IReadOnlyList<SpriteRenderer> Layers { get; }

    public IReadOnlyDictionary<EmployeeSpecialization, EmployeeContainer> PostSlots { get; }

    /// <summary>In the order of the movie's cast slots.</summary>
    public IReadOnlyList<EmployeeContainer> CastSlots { get; }

    /// <summary>The pictures of the room's painted layers, farthest first.</summary>
    public static IEnumerable<string> PicturesOf(StudioRoomLayout layout) =>
        layout.Layers?.Select(layer => layer.Picture).OfType<string>() ?? [];

    /// <summary>Builds the room under <paramref name="parent"/>; the pictures come from <paramref name="textures"/> (a missing one throws naming it).</summary>
    public static StudioRoomWorld Build(SceneObject parent, string name, StudioRoomLayout layout, float characterScale, ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(textures);
        var root = parent.CreateChild(name);
        root.AddComponent(new Transform());

        var layerRoot = root.CreateChild(LayersName);
        layerRoot.AddComponent(new Transform());
        var layers = new List<SpriteRenderer>();
        textures.Prefetch(PicturesOf(layout));
        foreach (var layer in layout.Layers!)
        {
            var texture = textures.Load(layer.Picture!);
            var bounds = layer.Bounds!;
            var sprite = new Sprite(layer.Name!, texture, new UiRect(0f, 0f, texture.Width, texture.Height), pixelsPerUnit: layer.PixelsPerUnit(texture.Width), pivot: Vector2.Zero);
            var picture = layerRoot.CreateChild(layer.Name!);
            picture.AddComponent(new Transform { LocalPosition = new Vector3(bounds.X, bounds.Y, layer.Depth) });
            layers.Add(picture.AddComponent(new SpriteRenderer { Sprite = sprite }));
        }

        var postRoot = root.CreateChild(PostsName);
        postRoot.AddComponent(new Transform());
        var posts = new Dictionary<EmployeeSpecialization, EmployeeContainer>();
        foreach (var (specialization, post) in layout.Posts!)
            posts.Add(specialization, Slot(postRoot, specialization.ToString(), post.Slot!, characterScale));

        var castRoot = root.CreateChild(CastName);
        castRoot.AddComponent(new Transform());
        var cast = layout.CastPositions!.Select((position, i) => Slot(castRoot, i.ToString(System.Globalization.CultureInfo.InvariantCulture), position.Slot!, characterScale)).ToList();
        return new StudioRoomWorld(root, layers, posts, cast);
    }

    private static EmployeeContainer Slot(SceneObject parent, string name, StudioRoomSlot slot, float scale)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new Transform
        {
            LocalPosition = new Vector3(slot.Position!.X, slot.Position.Y, slot.Depth),
            LocalScale = new Vector3(slot.Mirrored ? -scale : scale, scale, 1f),
        });
        return obj.AddComponent(new EmployeeContainer
        {
            IsFront = slot.IsFront,
            SortingOrderConfig = slot.IsFront ? EmployeeSortingOrderConfig.Front() : EmployeeSortingOrderConfig.Back(),
            Animations = slot.Animations!.ToDictionary(p => p.Key, p => new List<EmployeeAnimation>(p.Value)),
        });
    }
}
