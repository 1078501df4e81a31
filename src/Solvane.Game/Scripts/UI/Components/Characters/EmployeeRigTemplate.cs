using System.Numerics;
using Solvane.Engine.Animation;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using EngineAnimator = Solvane.Engine.Animation.Animator;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// One of the four character rigs: a body (the default one or the one with a skirt) seen from the front or from
/// behind. The rig stands with its soles on its origin; below a pose node scaled to world size, each bone is a joint
/// named after its <see cref="EmployeeBoneType"/> (what the clips move) holding a picture node (what the depths
/// order) with the skin sprite and, half a step nearer, the wear sprite.
/// </summary>
public sealed class EmployeeRigTemplate
{
    /// <summary>Picture pixels per world unit: a standing figure is a little under one unit tall.</summary>
    public const float PixelsPerUnit = 500f;

    public const string PoseNodeName = "Pose";

    /// <summary>How much nearer a part's clothes are drawn than its skin.</summary>
    public const float WearDepthOffset = -0.5f;

    private readonly EmployeeRigBody _body;
    private readonly AnimationClipSet _clips;
    private readonly EmployeeSkinSprites _sprites;
    private readonly IRandomSource _random;

    public EmployeeRigTemplate(string name, EmployeeGender body, bool isFront, AnimationClipSet clips, EmployeeSkinSprites sprites, IRandomSource random)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(clips);
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(random);
        Name = name;
        Body = body;
        IsFront = isFront;
        _body = sprites.Rig.Body(body);
        _clips = clips;
        _sprites = sprites;
        _random = random;
    }

    public string Name { get; }

    /// <summary>The body the rig's joints are placed for.</summary>
    public EmployeeGender Body { get; }

    public bool IsFront { get; }

    public AnimationClipSet Clips => _clips;

    /// <summary>Builds the rig under <paramref name="parent"/> at its origin, wakes it and returns it undressed.</summary>
    public Employee Instantiate(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);

        // Built detached, so nothing wakes before the whole rig is there.
        var root = new SceneObject(Name);
        root.AddComponent(new Transform());
        var pose = root.CreateChild(PoseNodeName);
        pose.AddComponent(new Transform { LocalScale = new Vector3(1f / PixelsPerUnit, 1f / PixelsPerUnit, 1f) });

        var joints = new Dictionary<EmployeeBoneType, SceneObject>();
        var pictures = new Dictionary<EmployeeBoneType, Transform>();
        var skins = new Dictionary<EmployeeBoneType, SpriteRenderer>();
        var wears = new Dictionary<EmployeeBoneType, SpriteRenderer>();
        foreach (var part in InHierarchyOrder(_body.Parts))
        {
            var holder = part.Parent is { } parentBone ? joints[parentBone] : pose;

            // Picture offsets point down; the world points up. The pelvis stands its leg length above the floor.
            var offset = part.Parent is null ? new Vector2(0f, _body.GroundY) : Flip(part.Offset(IsFront));
            var joint = holder.CreateChild(part.Bone.ToString());
            joint.AddComponent(new Transform { LocalPosition = new Vector3(offset, 0f) });
            joints.Add(part.Bone, joint);

            var picture = joint.CreateChild($"{part.Bone} Pictures");
            pictures.Add(part.Bone, picture.AddComponent(new Transform()));
            skins.Add(part.Bone, picture.AddComponent(new SpriteRenderer()));
            var wear = picture.CreateChild($"{part.Bone} Wear");
            wear.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0f, WearDepthOffset) });
            wears.Add(part.Bone, wear.AddComponent(new SpriteRenderer()));
        }

        var animator = root.AddComponent(new EngineAnimator { Clips = _clips });
        var employee = root.AddComponent(new Employee(
            root.AddComponent(new EmployeeSkinHandler(skins, wears, _sprites)),
            root.AddComponent(new EmployeeSortingOrderHandler(pictures)),
            root.AddComponent(new EmployeeAnimator(animator, _random))));
        root.SetParent(parent);
        return employee;
    }

    private static Vector2 Flip(Vector2 pictureOffset) => new(pictureOffset.X, -pictureOffset.Y);

    private static IEnumerable<EmployeeRigPart> InHierarchyOrder(IReadOnlyCollection<EmployeeRigPart> parts)
    {
        var placed = new HashSet<EmployeeBoneType>();
        var left = parts.OrderBy(p => p.Bone).ToList();
        while (left.Count > 0)
        {
            var ready = left.FindIndex(p => p.Parent is not { } parent || placed.Contains(parent));
            if (ready < 0)
                throw new InvalidOperationException($"The rig's parts {string.Join(", ", left.Select(p => p.Name))} hang from parts it does not have.");
            var part = left[ready];
            left.RemoveAt(ready);
            placed.Add(part.Bone);
            yield return part;
        }
    }
}
