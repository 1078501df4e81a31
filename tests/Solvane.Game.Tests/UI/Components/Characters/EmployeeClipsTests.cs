/*
 * Checks the employee animation clips against the rig that plays them: each named animation must
 * exist, each track must name a known bone, and the feet must stay on the floor. The floor test
 * runs for each clip, side and body: it instantiates the matching rig template, plays the clip at
 * eight moments and measures where each sole ends up.
 */
using System.Numerics;
using Solvane.Engine.Animation;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

public sealed class EmployeeClipsTests : IDisposable
{
    /// <summary>
    /// Static because xUnit reads the theory's data from a static member, before there is an
    /// instance of the class.
    /// </summary>
    private static readonly AnimationLibrary Clips =
        AnimationLibrary.Load(Path.Combine(TestGameHost.GameAssetsDirectory, EmployeeFactory.ClipsAssetPath));

    private readonly CharactersTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_animation_has_its_clip_on_both_sides_but_the_chair_which_is_only_seen_from_behind()
    {
        foreach (var name in EmployeeAnimator.AnimationNames.Values)
        {
            Assert.True(Clips[EmployeeFactory.BackClips].Contains(name), name);
            // The comparison works both ways: sit_idle_chair must be missing from the front set,
            // and any other name must be in it.
            Assert.Equal(name != "sit_idle_chair", Clips[EmployeeFactory.FrontClips].Contains(name));
        }

        var bones = Enum.GetNames<EmployeeBoneType>();
        Assert.All(Clips.Sets.SelectMany(s => s.Clips).SelectMany(c => c.Tracks), t => Assert.Contains(t.Bone, bones));
    }

    public static TheoryData<string, string, bool> SidesAndClips()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var set in Clips.Sets)
        {
            foreach (var clip in set.Clips)
            {
                // Each clip is tried on both bodies, false for the default one and true for the
                // skirt.
                data.Add(set.Name, clip.Name, false);
                data.Add(set.Name, clip.Name, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SidesAndClips))]
    public void Through_every_clip_both_soles_stay_on_the_floor(string side, string clip, bool skirt)
    {
        var isFront = side == EmployeeFactory.FrontClips;
        var template = skirt
            ? isFront ? _world.Factory.SkirtFront : _world.Factory.SkirtBack
            : isFront ? _world.Factory.DefaultFront : _world.Factory.DefaultBack;
        var employee = template.Instantiate(_world.Slot("Slot", isFront).SceneObject);
        var body = _world.Resolve<EmployeeSkinSprites>().Rig.Body(template.Body);

        // The sole, seen from the knee: what is left of the standing leg below the knee joint.
        var thigh = body[EmployeeBoneType.LeftLeg].FrontOffset.Y;
        // A ground at 100 and a leg offset of 40 would put the sole at -60 from the knee, negative
        // because y points up here. The left leg's front value serves both legs and both sides.
        var sole = new Vector2(0f, -(body.GroundY - thigh));
        for (var step = 0; step < 8; step++)
        {
            // Steps 0 to 7 sample the clip at 0, 0.125 and so on up to 0.875.
            Assert.True(employee.Animator.Animator.Play(clip, 0, step / 8f));
            foreach (var leg in new[] { "LeftThigh/LeftLeg", "RightThigh/RightLeg" })
            {
                var knee = employee.SceneObject.Find($"{EmployeeRigTemplate.PoseNodeName}/Body/{leg}")!.GetComponent<Transform>()!;
                var height = knee.TransformPoint(sole).Y * EmployeeRigTemplate.PixelsPerUnit;
                Assert.True(MathF.Abs(height) <= 4f, $"{side}/{clip} at {step}/8: the {leg} sole is {height:0.#} px off the floor");
            }
        }
    }
}
