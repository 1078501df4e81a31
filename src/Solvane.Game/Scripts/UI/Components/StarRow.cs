/*
 * Builds a fixed-size row of star slots, each holding a dim base image with a gold image stretched
 * over it. The constructor does all the building, then hands the gold images to the rating
 * component, which is what callers use afterwards to change what the row shows.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>Five stars in a row, each a dim star under a gold one filled in halves: a rating of 0 to 10.</summary>
public sealed class StarRow
{
    public const int Stars = 5;

    public StarRow(SceneObject parent, string name, SpriteAtlas? icons, float size = 36f)
    {
        // Five stars plus the four gaps between them: at the default size 5 * 36 + 4 * 4 = 196
        // wide. The 4 here must match the Spacing.
        SceneObject = UiBuilder.Group(parent, name, UiStyle.Row with { Spacing = 4f }, width: Stars * size + (Stars - 1) * 4f, height: size);
        var sprite = icons?.Find("star");
        var fills = new List<Image>(Stars);
        for (var i = 0; i < Stars; i++)
        {
            var slot = UiBuilder.Box(SceneObject, "Star", size, size).SceneObject;
            UiBuilder.Fill(slot.AddComponent(new Image { Sprite = sprite, Color = UiStyle.Divider, PreserveAspect = true, RaycastTarget = false }));
            var fill = UiObjects.CreateChild(slot, "Fill");
            fill.StretchToParent();
            // Added left to right, so the index in the list is the star's position; each starts
            // empty.
            fills.Add(fill.SceneObject.AddComponent(new Image
            {
                Sprite = sprite,
                Color = UiStyle.Stars,
                PreserveAspect = true,
                Type = ImageType.Filled,
                FillMethod = ImageFillMethod.Horizontal,
                FillOrigin = ImageFillOrigin.Left,
                FillAmount = 0f,
                RaycastTarget = false,
            }));
        }

        Rating = SceneObject.AddComponent(new MovieStarsRating(fills));
    }

    public SceneObject SceneObject { get; }

    public MovieStarsRating Rating { get; }
}
