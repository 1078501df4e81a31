/*
 * Describes a kind of character slot and builds it in the scene on request. Instantiate creates a
 * child with a transform and an EmployeeContainer, and for a sitting kind AddStool sets a stool of
 * three coloured blocks beside it. The four static templates cover each mix of side and posture
 * and keep no state between calls, so one template can build many slots.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components.Characters;

namespace Solvane.Testing;

/// <summary>
/// A slot of the animation test scene: standing or sitting, seen from the front or from behind. A sitting slot has a
/// stool under the character, drawn behind it, so a sitting figure does not sit on air.
/// </summary>
public sealed class AnimationTestContainerTemplate
{
    private static readonly Color Seat = Color.FromHex("#A87447");
    private static readonly Color StoolLegs = Color.FromHex("#7D5232");

    public AnimationTestContainerTemplate(string name, bool isFront, bool isSitting)
    {
        Name = name;
        IsFront = isFront;
        IsSitting = isSitting;
    }

    public string Name { get; }

    public bool IsFront { get; }

    public bool IsSitting { get; }

    public static AnimationTestContainerTemplate StandingFront { get; } = new("StandingFront", isFront: true, isSitting: false);

    public static AnimationTestContainerTemplate StandingBack { get; } = new("StandingBack", isFront: false, isSitting: false);

    public static AnimationTestContainerTemplate SittingFront { get; } = new("SittingFront", isFront: true, isSitting: true);

    public static AnimationTestContainerTemplate SittingBack { get; } = new("SittingBack", isFront: false, isSitting: true);

    public EmployeeContainer Instantiate(SceneObject parent, string name, Vector3 position, Vector3 scale)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var slot = parent.CreateChild(name);
        slot.AddComponent(new Transform { LocalPosition = position, LocalScale = scale });
        // The container comes back without a character. Its IsFront is set together with the
        // matching sorting order, so the two must change together.
        var container = slot.AddComponent(new EmployeeContainer
        {
            IsFront = IsFront,
            SortingOrderConfig = IsFront ? EmployeeSortingOrderConfig.Front() : EmployeeSortingOrderConfig.Back(),
        });
        // The stool takes the slot's own position and scale, a mirrored negative X included, so it
        // stays under the figure.
        if (IsSitting)
            AddStool(parent, name, position, scale);
        return container;
    }

    // Beside the slot rather than in it, so the slot holds nothing but its character.
    private static void AddStool(SceneObject parent, string name, Vector3 position, Vector3 scale)
    {
        var stool = parent.CreateChild(name + " Stool");
        // Shrinks the stool's units to character pixels, so the blocks below are measured in
        // pixels of the rig and grow with the slot's scale.
        var pixels = 1f / EmployeeRigTemplate.PixelsPerUnit;
        stool.AddComponent(new Transform { LocalPosition = position with { Z = position.Z + 20f }, LocalScale = new Vector3(scale.X * pixels, scale.Y * pixels, 1f) });
        // The legs reach from 0 to 66 and the seat from 66 to 82, so the seat rests exactly on
        // them. The seat spans -75 to 75, and the legs' outer edges are at -66 and 66.
        Block(stool, "Seat", new Vector2(0f, 74f), new Vector2(150f, 16f), Seat);
        Block(stool, "Left Leg", new Vector2(-60f, 33f), new Vector2(12f, 66f), StoolLegs);
        Block(stool, "Right Leg", new Vector2(60f, 33f), new Vector2(12f, 66f), StoolLegs);
    }

    private static void Block(SceneObject stool, string name, Vector2 centre, Vector2 size, Color color)
    {
        var block = stool.CreateChild(name);
        block.AddComponent(new Transform { LocalPosition = new Vector3(centre, 0f) });
        // At one pixel per unit the sprite's size equals the given size in the stool's units; the
        // stool's own scale does the conversion to world units.
        block.AddComponent(new SpriteRenderer { Sprite = new Sprite(name, TextureHandle.None, new UiRect(0f, 0f, size.X, size.Y), pixelsPerUnit: 1f), Color = color });
    }
}
