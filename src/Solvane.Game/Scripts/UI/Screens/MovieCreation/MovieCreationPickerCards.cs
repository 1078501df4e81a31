/*
 * Builds the cells that the theme and genre pickers lay out in a scrolling grid. Theme and Genre
 * both start from the private Card method, which assembles the frame, picture slot and title, then
 * attach a component holding those parts. The cards come back without a title text, so the caller
 * still has to call SetTheme or SetGenre. Unknown takes its own route and yields a plain object
 * with fixed content.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>The cards of the theme and genre pickers: a grid cell with the picture and the name, the selection outline and a tap.</summary>
public static class MovieCreationPickerCards
{
    /// <summary>
    /// Grid derives its width from this: 3 × 440 + 2 × 24 + 16 = 1384. A wider card widens the
    /// whole list.
    /// </summary>
    public const float Width = 440f;
    public const float Height = 160f;

    /// <summary>The picker's grid, three cards a row, scrolling downwards.</summary>
    public static ScrollList Grid(SceneObject parent, int rows) =>
        new(parent, "Scroll", 3f * Width + 2f * 24f + 16f, rows * (Height + 24f), UiStyle.CardGrid with { CellSize = new System.Numerics.Vector2(Width, Height) });

    /// <summary>
    /// The height left inside the card's vertical padding; Card also subtracts it as the picture's
    /// width.
    /// </summary>
    private static readonly float PictureSize = Height - UiStyle.CardRow.Padding.Vertical;

    public static ThemeCard Theme(SceneObject parent, UiResources resources)
    {
        var (card, title, picture) = Card(parent, resources);
        return card.SceneObject.AddComponent(new ThemeCard
        {
            Title = title, Button = card.Button!, Selection = card.Selection, Picture = picture, Pictures = resources.Illustrations,
        });
    }

    public static GenreCard Genre(SceneObject parent, UiResources resources)
    {
        var (card, title, picture) = Card(parent, resources);
        return card.SceneObject.AddComponent(new GenreCard
        {
            Title = title, Button = card.Button!, Selection = card.Selection, Picture = picture, Pictures = resources.Illustrations,
        });
    }

    /// <summary>A theme the company has not found yet: a lock and a question mark, no action.</summary>
    public static SceneObject Unknown(SceneObject parent, UiResources resources)
    {
        // Uses the same Width and Height as the other cards, so it fills one grid cell.
        var card = new CardFrame(parent, "Unknown", Width, Height, UiStyle.Card with { Align = TextAnchor.MiddleCenter }).InScrollList();
        UiBuilder.Icon(card.SceneObject, "Lock", resources.Icons?.Find("lock"), 56f);
        UiBuilder.Text(card.SceneObject, "Title", UiStyle.Caption.Centered, new LocalizedString(MovieCreationConceptScreenHelper.TableReference, "concept_theme_unknown"), height: 40f);
        return card.SceneObject;
    }

    private static (CardFrame Card, LocalizedText Title, Image Picture) Card(SceneObject parent, UiResources resources)
    {
        // The click handler is empty, but Theme and Genre read card.Button with a null-forgiving
        // operator, so Clickable must stay in this chain.
        var card = new CardFrame(parent, "Card", Width, Height, UiStyle.CardRow).Clickable(() => { }).Selectable().InScrollList();
        IllustrationSlot.Build(card.SceneObject, "Illustration", PictureSize, resources.Icons, out var picture);
        // The title gets what remains of the row after the padding, one gap and the picture.
        var titleWidth = Width - UiStyle.CardRow.Padding.Horizontal - UiStyle.CardRow.Spacing - PictureSize;
        var title = UiBuilder.Text(card.SceneObject, "Title", UiStyle.CardTitle with { Wrap = true }, width: titleWidth, height: PictureSize);
        return (card, title, picture);
    }
}
