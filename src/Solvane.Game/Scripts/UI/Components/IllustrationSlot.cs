using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// The place of a catalogue entry's picture on a card: a rounded panel with a faint film reel, which the picture
/// covers when the entry has one.
/// </summary>
public static class IllustrationSlot
{
    /// <summary>The slot; <paramref name="picture"/> is the image the card shows its picture in.</summary>
    public static SceneObject Build(SceneObject parent, string name, float size, SpriteAtlas? icons, out Image picture)
    {
        var slot = UiBuilder.Box(parent, name, size, size).SceneObject;
        slot.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        if (UiBuilder.Icon(slot, "Reel", icons?.Find("film_reel"), size * 0.6f) is { } reel)
        {
            reel.Color = UiStyle.Divider;
            var rect = reel.SceneObject.GetComponent<RectTransform>()!;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        }

        picture = UiBuilder.Fill(UiObjects.CreateChild(slot, "Picture").SceneObject.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false }));
        return slot;
    }

    /// <summary>Shows <paramref name="sprite"/> in a slot's picture, or hides the picture (the reel shows) when there is none.</summary>
    public static void Show(Image? picture, Sprite? sprite)
    {
        if (picture is null)
            return;
        picture.Sprite = sprite;
        picture.Enabled = sprite is not null;
    }
}
