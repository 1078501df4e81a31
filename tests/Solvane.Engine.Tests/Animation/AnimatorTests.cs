/*
 * Checks how an Animator moves the Transforms of a small figure when a clip is played and frames
 * go by. Every test builds its own Rig, which sets up a game loop, a scene and the bones; Play is
 * called on its Animator, Frames advances the loop, and the bones' local values are then compared
 * with the rest pose plus the clip's offsets.
 */
using System.Numerics;
using Solvane.Engine.Animation;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames come out exact and most times can be
    /// compared without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private static readonly AnimationClipSet Clips = AnimationLibrary.Parse("""
        { "sets": { "rig": [
          { "name": "raise", "length": 2, "keys": [
            { "bone": "Arm", "time": 0 },
            { "bone": "Arm", "time": 1, "position": [0, 10], "rotation": 90 } ] },
          { "name": "nod", "length": 1, "keys": [ { "bone": "Head", "time": 0, "rotation": 20, "scale": [2, 2] } ] }
        ] } }
        """, "test").Sets.Single();

    [Fact]
    public void A_clip_poses_the_rig_at_once_from_its_start_time_then_follows_the_loops_time_times_the_speed()
    {
        using var rig = new Rig();
        // The 0.5 is a share of the clip, not seconds: half of the 2 s length is the key at 1 s.
        Assert.True(rig.Animator.Play("raise", 0, 0.5f));

        // Posed in the call, before any frame: 1 s into the clip is the raised key, added to the rest pose.
        Assert.Equal(new Vector3(5f, 10f + 10f, -3f), rig.Arm.LocalPosition);
        Assert.Equal(90f, rig.Arm.LocalRotation);

        // Four frames add 1 s to the 1 s already played, which reaches the length of 2 s and wraps
        // to 0, the rest pose.
        rig.Frames(4);
        Assert.Equal(0f, rig.Animator.NormalizedTime);
        Assert.Equal(new Vector3(5f, 10f, -3f), rig.Arm.LocalPosition);

        rig.Animator.Speed = 0f;
        rig.Frames(2);
        Assert.Equal(0f, rig.Animator.Time);

        // Twice the pace: two frames of 0.25 s move the clip by a whole second.
        rig.Animator.Speed = 2f;
        rig.Frames(2);
        Assert.Equal(1f, rig.Animator.Time);
        Assert.Equal(90f, rig.Arm.LocalRotation);

        // The loop's own time scale slows every rig at once: 0.125 s a frame, at double pace.
        rig.Loop.Time.TimeScale = 0.5f;
        // Three frames of 0.25 * 0.5 * 2 = 0.25 s add 0.75 s to the 1 s reached above.
        rig.Frames(3);
        Assert.Equal(1.75f, rig.Animator.Time, 4);
    }

    [Fact]
    public void A_new_clip_puts_the_bones_it_does_not_move_back_at_rest_and_never_touches_depth()
    {
        using var rig = new Rig();
        rig.Animator.Play("raise", 0, 0.5f);

        rig.Animator.Play("nod");

        // "nod" has no Arm track, so the arm must lose the 10 units and 90 degrees that "raise"
        // gave it. Its depth of -3 and the head's z scale of 1 show that only x and y are written.
        Assert.Equal(new Vector3(5f, 10f, -3f), rig.Arm.LocalPosition);
        Assert.Equal(0f, rig.Arm.LocalRotation);
        Assert.Equal(20f, rig.Head.LocalRotation);
        Assert.Equal(new Vector3(2f, 2f, 1f), rig.Head.LocalScale);
    }

    [Fact]
    public void A_clip_the_set_lacks_is_reported_once_and_leaves_the_pose()
    {
        using var rig = new Rig();
        rig.Animator.Play("raise", 0, 0.5f);

        Assert.False(rig.Animator.Play("sit"));
        Assert.False(rig.Animator.Play("sit"));

        Assert.Equal("raise", rig.Animator.CurrentClip!.Name);
        Assert.Equal(90f, rig.Arm.LocalRotation);
        // Assert.Single fails on none as well as on two, so it proves that the second Play stayed
        // silent.
        var warning = Assert.Single(rig.Log.OfLevel(LogLevel.Warning));
        Assert.Contains("'Figure'", warning.Message);
        Assert.Contains("'sit'", warning.Message);
    }

    private sealed class Rig : IDisposable
    {
        private readonly SceneManager _scenes;

        public Rig()
        {
            Loop = new GameLoop(Log);
            _scenes = new SceneManager(Loop);
            // The name has to be registered before LoadAdditive can ask for it, and Dispose
            // unloads by the same name. The setup callback is empty because the figure is built by
            // hand below.
            _scenes.RegisterScene("World", _ => { });
            var scene = _scenes.LoadAdditive("World");
            var root = scene.CreateObject("Figure");
            root.AddComponent(new Transform());
            // The Animator is added before the bones exist, so it can find them only later. Arm
            // and Head hang under Body, not directly under the figure, so the search by name has
            // to go deeper than the first level.
            Animator = root.AddComponent(new Animator { Clips = Clips });
            var body = root.CreateChild("Body");
            body.AddComponent(new Transform());
            // A rest position away from zero lets the tests tell adding a clip's offset from
            // overwriting the position: 10 + 10 is 20, not 10.
            Arm = body.CreateChild("Arm").AddComponent(new Transform { LocalPosition = new Vector3(5f, 10f, -3f) });
            Head = body.CreateChild("Head").AddComponent(new Transform());
        }

        public MemoryLog Log { get; } = new();

        public GameLoop Loop { get; }

        public Animator Animator { get; }

        public Transform Arm { get; }

        public Transform Head { get; }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                Loop.RunFrame(Frame);
        }

        public void Dispose() => _scenes.Unload("World");
    }
}
