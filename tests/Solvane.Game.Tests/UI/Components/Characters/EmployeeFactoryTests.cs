/*
 * Checks how an employee is put together from a look and a slot. The factory picks one of four rig
 * templates by body and side and instantiates it under the slot; the skin handler fills in the
 * pictures and the sorting handler sets the depths. The tests read the result back from the rig as
 * sprite names, Z values and joint positions. Some also call a handler again on a living employee,
 * since a look or an order can change after creation.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

public sealed class EmployeeFactoryTests : IDisposable
{
    private readonly CharactersTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The cases in turn: a woman's skin beats a man's clothes; with no skin the clothes decide; a
    /// man's skin beats a woman's clothes; a skin alone is enough.
    /// </summary>
    [Theory]
    [InlineData("woman_01_skin_light", "man_02_wear", true, "EmployeeSkirtFront")]
    [InlineData(null, "woman_03_wear", false, "EmployeeSkirtBack")]
    [InlineData("man_04_skin_black", "woman_02_wear", true, "EmployeeDefaultFront")]
    [InlineData("man_01_skin_light", null, false, "EmployeeDefaultBack")]
    public void The_skin_then_the_clothes_choose_the_body_and_the_slot_chooses_the_side_and_its_pictures(
        string? skinId, string? wearId, bool isFront, string expectedRig)
    {
        var look = new EmployeeSkinLayersConfig
        {
            Skin = skinId is null ? null : _world.Skins.GetSkinConfig(skinId),
            Wear = wearId is null ? null : _world.Skins.GetWearConfig(wearId),
        };
        var slot = _world.Slot("Slot", isFront);

        var employee = _world.Factory.Create(look, slot);

        Assert.Equal(expectedRig, employee.SceneObject.Name);
        Assert.Same(slot.SceneObject, employee.SceneObject.Parent);
        var side = isFront ? "front" : "back";
        var head = employee.SkinHandler.SkinSprites[EmployeeBoneType.Head].Sprite;
        // The sprite's name holds both folder and side, so this also proves that the slot's side
        // was used. Without a skin the head must stay empty.
        Assert.Equal(skinId is null ? null : $"employeeSkinAssets/{skinId}/{side}/head", head?.Name);
        Assert.Equal(wearId is null ? null : $"employeeSkinAssets/{wearId}/{side}/body", employee.SkinHandler.WearSprites[EmployeeBoneType.Body].Sprite?.Name);

        // Clothes leave the head and the hands to the skin.
        Assert.Null(employee.SkinHandler.WearSprites[EmployeeBoneType.Head].Sprite);
        // Clothes without a head picture are normal and must not be logged as a missing skin
        // picture.
        Assert.DoesNotContain(_world.Log.OfLevel(LogLevel.Warning), w => w.Message.Contains("skin picture"));
    }

    [Fact]
    public void A_new_look_empties_every_bone_it_has_no_picture_for_and_no_look_leaves_a_bare_default_rig()
    {
        var slot = _world.Slot("Slot");
        var employee = _world.Factory.Create(_world.Look("man_02_skin_black", "man_03_wear"), slot);
        var handler = employee.SkinHandler;
        // Each skin bone starts out filled; otherwise the nulls below could have been there from
        // the beginning.
        Assert.All(handler.SkinSprites.Values, r => Assert.NotNull(r.Sprite));

        // The same man without a head entry: Body keeps a picture, while Head must lose the one it
        // had.
        var headless = new EmployeeSkinConfig
        {
            Gender = EmployeeGender.Male,
            ResourcesSpriteConfig = _world.Skins.GetSkinConfig("man_02_skin_black").ResourcesSpriteConfig!
                .Where(p => p.Key != EmployeeBoneType.Head)
                .ToDictionary(p => p.Key, p => p.Value),
        };
        // Here the entry exists but its picture does not; the bone ends up empty with a warning,
        // and nothing throws.
        var missingPicture = new EmployeeSkinConfig
        {
            Gender = EmployeeGender.Male,
            ResourcesSpriteConfig = new() { [EmployeeBoneType.Body] = new EmployeeSkinResourcesSpritePathConfig { SkinPath = "no_such_look", SpritePath = "body" } },
        };
        handler.ApplyConfig(new EmployeeSkinLayersConfig { Skin = headless, Wear = missingPicture }, isFront: true);

        Assert.Null(handler.SkinSprites[EmployeeBoneType.Head].Sprite);
        Assert.Equal("employeeSkinAssets/man_02_skin_black/front/body", handler.SkinSprites[EmployeeBoneType.Body].Sprite!.Name);
        // The earlier clothes must be gone from each bone, including those the new configuration
        // does not mention.
        Assert.All(handler.WearSprites.Values, r => Assert.Null(r.Sprite));
        Assert.Contains(_world.Log.OfLevel(LogLevel.Warning), w => w.Message.Contains("'employeeSkinAssets/no_such_look/front/body'"));

        // With a null look there is no skin or clothing to choose a body by, so the default one is
        // used, with the side still taken from the slot.
        var bare = _world.Factory.Create(null, _world.Slot("Bare", isFront: true));
        Assert.Equal("EmployeeDefaultFront", bare.SceneObject.Name);
        Assert.All(bare.SkinHandler.SkinSprites.Values.Concat(bare.SkinHandler.WearSprites.Values), r => Assert.Null(r.Sprite));
    }

    [Fact]
    public void The_slots_depths_order_the_pictures_and_clothes_sit_half_a_step_in_front_of_their_skin()
    {
        // Only two bones are given a depth; Body is left out to show that a missing bone falls
        // back to 0.
        var depths = new EmployeeSortingOrderConfig { LocalZ = new() { [EmployeeBoneType.Head] = -3, [EmployeeBoneType.LeftHand] = 9 } };
        var employee = _world.Factory.Create(_world.Look("woman_02_skin_black", "woman_02_wear"), _world.Slot("Slot", depths: depths));
        var pictures = employee.SortingOrderHandler.Bones;

        Assert.Equal(-3f, pictures[EmployeeBoneType.Head].LocalPosition.Z);
        Assert.Equal(9f, pictures[EmployeeBoneType.LeftHand].LocalPosition.Z);
        Assert.Equal(0f, pictures[EmployeeBoneType.Body].LocalPosition.Z);
        // The depth may change only Z; a shift in X or Y would pull the picture off its joint.
        Assert.Equal(Vector2.Zero, new Vector2(pictures[EmployeeBoneType.Head].LocalPosition.X, pictures[EmployeeBoneType.Head].LocalPosition.Y));
        // A smaller Z is nearer the viewer, so the clothes on the left hand lie at 9 - 0.5 = 8.5.
        Assert.Equal(8.5f, employee.SkinHandler.WearSprites[EmployeeBoneType.LeftHand].Transform.WorldZ);

        // Standing, seen from the front: the head over the hands over the body over the legs.
        employee.SortingOrderHandler.ApplyConfig(EmployeeSortingOrderConfig.Front());
        float Z(EmployeeBoneType bone) => employee.SkinHandler.SkinSprites[bone].Transform.WorldZ;
        Assert.True(Z(EmployeeBoneType.Head) < Z(EmployeeBoneType.RightHand));
        Assert.True(Z(EmployeeBoneType.RightHand) < Z(EmployeeBoneType.Body));
        Assert.True(Z(EmployeeBoneType.Body) < Z(EmployeeBoneType.LeftLeg));
        Assert.True(employee.SkinHandler.WearSprites[EmployeeBoneType.Body].Transform.WorldZ < Z(EmployeeBoneType.Body));
    }

    [Theory]
    [InlineData(EmployeeGender.Male, true)]
    [InlineData(EmployeeGender.Female, false)]
    public void A_standing_rig_has_its_soles_on_the_slot_and_its_joints_where_the_pictures_joints_are(EmployeeGender gender, bool isFront)
    {
        var template = gender == EmployeeGender.Female
            ? isFront ? _world.Factory.SkirtFront : _world.Factory.SkirtBack
            : isFront ? _world.Factory.DefaultFront : _world.Factory.DefaultBack;
        // The slot stands away from the origin, so a rig placed in world coordinates instead of
        // relative to its slot would fail.
        var slot = _world.Slot("Slot", isFront, position: new Vector3(3f, 2f, 0f));
        var employee = template.Instantiate(slot.SceneObject);
        var body = _world.Resolve<EmployeeSkinSprites>().Rig.Body(gender);
        employee.Animator.Animator.Play("stay_idle", 0, 0f);

        var pelvis = Position(employee.SceneObject.Find($"{EmployeeRigTemplate.PoseNodeName}/Body")!);
        // The pelvis stands above the slot's y of 2 by the ground distance turned from pixels into
        // units: 100 pixels at 50 per unit would give 2 + 2 = 4.
        Assert.Equal(2f + body.GroundY / EmployeeRigTemplate.PixelsPerUnit, pelvis.Y, 3);
        var shoulder = Position(employee.SceneObject.Find($"{EmployeeRigTemplate.PoseNodeName}/Body/LeftShoulder")!);
        var expected = body[EmployeeBoneType.LeftShoulder].Offset(isFront) / EmployeeRigTemplate.PixelsPerUnit;
        Assert.Equal(pelvis.X + expected.X, shoulder.X, 3);
        // Picture offsets count y downwards and the world counts it upwards, so x is added but y
        // is subtracted.
        Assert.Equal(pelvis.Y - expected.Y, shoulder.Y, 3);

        // The character's left is on the viewer's right from the front, on the left from behind.
        Assert.Equal(isFront, shoulder.X > pelvis.X);
    }

    private static Vector2 Position(SceneObject sceneObject)
    {
        var p = sceneObject.GetComponent<Transform>()!.Position;
        return new Vector2(p.X, p.Y);
    }
}
