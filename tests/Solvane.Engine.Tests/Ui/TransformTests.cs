/*
 * Tests cached world transforms against a plain recomputation. Two trees are built, then 300
 * random steps each change one transform, or none, and read another, comparing it with the product
 * of the local values up its parent chain. Since a step reads just one transform, others can hold
 * values cached many changes ago, which is what would expose a missed invalidation. The helpers
 * walk parent links and compare matrices with a tolerance.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class TransformTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_values_read_between_changes_anywhere_in_a_deep_tree_always_match_the_chain_above(int seed)
    {
        // Reads cache the world values; moves, turns, scales and reparentings of any ancestor (or of a transform in
        // another tree) come between them, and every read must match the chain as it stands.
        using var h = new UiHarness();
        // A fixed seed repeats the same steps, so a failing case can be run again.
        var random = new Random(seed);
        var roots = new[] { h.Scene.CreateObject("A"), h.Scene.CreateObject("B") };
        var all = new List<Transform>();
        foreach (var root in roots)
        {
            all.Add(root.AddComponent(new Transform()));
            var parent = root;
            for (var depth = 0; depth < 8; depth++)
            {
                parent = parent.CreateChild($"{root.Name}{depth}");
                all.Add(parent.AddComponent(new Transform { LocalPosition = new Vector3(1f, 2f, 0.5f) }));
            }
        }

        for (var step = 0; step < 300; step++)
        {
            var target = all[random.Next(all.Count)];
            // The draw is 0 to 4, and 4 falls to the default, so some reads follow no change.
            switch (random.Next(5))
            {
                case 0:
                    target.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), random.Next(-2, 3));
                    break;
                case 1:
                    target.LocalRotation = random.Next(0, 360);
                    break;
                case 2:
                    // Scales run from 0.5 to 2 in halves and never reach zero, which would flatten
                    // everything below.
                    target.LocalScale = new Vector3(0.5f + random.Next(4) * 0.5f, 0.5f + random.Next(4) * 0.5f, 1f);
                    break;
                case 3:
                    var newParent = all[random.Next(all.Count)].SceneObject;
                    // Moving an object under itself or its own descendant would close a loop in
                    // the parent chain, so such draws are skipped.
                    if (!IsAtOrBelow(newParent, target.SceneObject))
                        target.SceneObject.SetParent(newParent);
                    break;
                default:
                    break;
            }

            var read = all[random.Next(all.Count)];
            var (expected, z) = Chain(read);
            AssertClose(expected, read.LocalToWorld);
            Assert.Equal(z, read.WorldZ, 3);
        }
    }

    private static bool IsAtOrBelow(SceneObject candidate, SceneObject top)
    {
        for (var o = candidate; o is not null; o = o.Parent)
        {
            if (o == top)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Computes the expected values without any cache. Row vectors put the child's matrix on the
    /// left, so going upward each parent is multiplied on the right: a child at (1,2) under a
    /// parent scaled by 2 lands at (2,4). Every object on the chain must have a transform.
    /// </summary>
    private static (Matrix3x2 World, float Z) Chain(Transform transform)
    {
        var world = Matrix3x2.Identity;
        var z = 0f;
        for (var o = transform.SceneObject; o is not null; o = o.Parent)
        {
            var t = o.GetComponent<Transform>()!;
            var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y) * Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f));
            // Added after scale and rotation, so an object's own scale and turn do not affect its
            // offset.
            local.M31 += t.LocalPosition.X;
            local.M32 += t.LocalPosition.Y;
            world *= local;
            // Depth is a plain sum, untouched by scale or rotation.
            z += t.LocalPosition.Z;
        }

        return (world, z);
    }

    private static void AssertClose(Matrix3x2 expected, Matrix3x2 actual)
    {
        var e = new[] { expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32 };
        var a = new[] { actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32 };
        // Rounding error grows with size, so the tolerance is 0.01 up to magnitude 1 and one
        // percent beyond: an expected 500 may be off by 5.
        for (var i = 0; i < e.Length; i++)
            Assert.True(MathF.Abs(e[i] - a[i]) <= 1e-2f * MathF.Max(1f, MathF.Abs(e[i])), $"element {i}: expected {e[i]}, got {a[i]}");
    }
}
