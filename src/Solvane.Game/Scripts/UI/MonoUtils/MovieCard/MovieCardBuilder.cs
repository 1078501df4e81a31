/*
 * Lays out the objects of a movie card and wires them into a MovieCard component. Build makes the
 * frame, then the picture, titles, figures and cast columns from left to right, using Stat for the
 * captioned figures and Badge for the awards. The component is added last because it needs
 * references to these parts. The card holds no movie yet: the figures, picture and cast pills come
 * with MovieCard.UpdateDto, which calls Actor for each cast member.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.MovieCard;

/// <summary>
/// Builds a movie card in the game's look, one wide row of a list: the picture, then the title and year, genre and
/// theme, the critics' rating with stars and the award badges, then the money and audience figures, then the cast.
/// A selectable card is a button with the selection outline. Sizes are at the 1920×1080 reference.
/// </summary>
public static class MovieCardBuilder
{
    public const float Width = 1560f;
    /// <summary>
    /// The row's padding of 24 above and below leaves 210 - 48 = 162, just the picture's size, so
    /// these three numbers must change together.
    /// </summary>
    public const float Height = 210f;
    public const float PictureSize = 162f;
    public const float TitleWidth = 470f;
    public const float StatWidth = 150f;
    public const float CastWidth = 340f;

    /// <summary>
    /// Two pills and the gap of 8 between them fill a cast row: (340 - 8) / 2 = 166. The 8 is the
    /// same as the Spacing of Row1 and Row2 in Build.
    /// </summary>
    private const float PillWidth = (CastWidth - 8f) / 2f;

    private static readonly LayoutStyle CardRow = UiStyle.Row with { Spacing = 24f, Align = TextAnchor.MiddleLeft, Padding = RectOffset.All(24f) };
    private static readonly LayoutStyle Stack = UiStyle.Column with { Spacing = 8f, Align = TextAnchor.UpperLeft, ExpandWidth = false };
    private static readonly LayoutStyle Line = UiStyle.Row with { Spacing = 12f, Align = TextAnchor.MiddleLeft };
    private static readonly ValueStyle PlainValue = new(UiStyle.Text, null);
    private static readonly ValueStyle LossValue = new(UiStyle.Danger, null);
    private static readonly ValueStyle HypeValue = new(UiStyle.Warning, null);

    /// <param name="selectable">The card is a button and shows the selection outline.</param>
    public static MovieCard Build(SceneObject parent, string name, LocalizationSystem localization, SpriteAtlas? icons, bool selectable)
    {
        var frame = new CardFrame(parent, name, Width, Height, CardRow);
        // The click handler given here does nothing by itself; a card that is not selectable gets
        // neither the button nor the outline.
        if (selectable)
            frame.Clickable(() => { }).Selectable();
        frame.InScrollList();
        var card = frame.SceneObject;

        var picture = UiBuilder.Box(card, "Picture", PictureSize, PictureSize).SceneObject;
        picture.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.CardRadius, RaycastTarget = false });
        // The reel is the stand-by look of the picture box. When no icon comes back, the box stays
        // a plain panel and the colouring and centring are skipped.
        if (UiBuilder.Icon(picture, "Reel", icons?.Find("film_reel"), 96f) is { } reel)
        {
            reel.Color = UiStyle.Divider;
            Centre(reel.SceneObject);
        }

        // Starts without a texture; UpdateDto sets the texture and the part of it to show, or
        // switches the image off and leaves the reel.
        var illustration = UiBuilder.Fill(UiObjects.CreateChild(picture, "Illustration").SceneObject.AddComponent(new RawImage { RaycastTarget = false }));

        var titles = UiBuilder.Group(card, "Titles", Stack, width: TitleWidth);
        // Rich text is off so that tags inside a movie name are shown as written and cannot style
        // the title.
        var title = UiBuilder.Text(titles, "Name", UiStyle.CardTitle with { RichText = false }, width: TitleWidth, height: 44f);
        var themeGenre = UiBuilder.Text(titles, "ThemeGenre", UiStyle.Caption with { Wrap = false }, width: TitleWidth, height: 32f);
        var rating = UiBuilder.Group(titles, "Rating", Line, width: TitleWidth, height: 48f);
        // A plain label, not a localized text, because UpdateDto writes the rating straight into
        // it as a number.
        var rate = UiBuilder.Label(rating, "Value", UiStyle.Number.Colored(UiStyle.Stars), width: 76f, height: 48f);
        var stars = new StarRow(rating, "Stars", icons);
        // Both badges sit in the same line, but UpdateDto shows at most one of them.
        var best = Badge(rating, "OscarsBest", icons, UiStyle.Stars);
        var stage = Badge(rating, "OscarsStage", icons, UiStyle.MutedText);

        // Wide enough for three cells and the two gaps of 12 between them: 3 * 150 + 2 * 12 = 474.
        var stats = UiBuilder.Group(card, "Stats", Stack with { Spacing = 12f }, width: 3 * StatWidth + 2 * 12f);
        var money = UiBuilder.Group(stats, "Money", Line, height: 64f);
        var cost = Stat(money, "Cost", UiStyle.MoneyValue, "cost");
        var revenue = Stat(money, "Revenue", UiStyle.MoneyValue, "revenue");
        var income = Stat(money, "Income", UiStyle.MoneyValue, "income");
        var losses = Stat(money, "Losses", LossValue, "losses");
        // The money line has four cells but room for three. Losses starts hidden, and UpdateDto
        // later swaps it with Income, so the two are not shown together.
        losses.SceneObject.SetActive(false);
        var audience = UiBuilder.Group(stats, "Audience", Line, height: 64f);
        var viewers = Stat(audience, "Viewers", PlainValue, "viewers");
        var fans = Stat(audience, "Fans", UiStyle.FansValue, "fans");
        // Built by hand and not through Stat, since the card takes hype as a plain label and
        // writes the bare number, not thousands.
        var hypeCell = UiBuilder.Group(audience, "Hype", UiStyle.Column with { Spacing = 2f, Align = TextAnchor.UpperLeft }, StatWidth);
        var hype = UiBuilder.Label(hypeCell, "Value", UiStyle.Number.Colored(HypeValue.Color), width: StatWidth, height: 32f);
        UiBuilder.Text(hypeCell, "Caption", UiStyle.Caption, T("hype"), StatWidth, 32f);

        var cast = UiBuilder.Group(card, "Cast", Stack, width: CastWidth);
        UiBuilder.Text(cast, "Caption", UiStyle.Caption, T("cast"), CastWidth, 32f);
        var row1 = UiBuilder.Group(cast, "Row1", Line with { Spacing = 8f }, CastWidth, 44f);
        var row2 = UiBuilder.Group(cast, "Row2", Line with { Spacing = 8f }, CastWidth, 44f);

        // Actor is passed as a method and not called here, so the cast rows stay empty until the
        // card gets a movie.
        return card.AddComponent(new MovieCard(localization)
        {
            NameLse = title,
            ThemeGenreLse = themeGenre,
            IllustrationImage = illustration,
            MovieRatingText = rate,
            StarsRating = stars.Rating,
            ActorCardTemplate = Actor,
            ActorCardContainer1 = row1,
            ActorCardContainer2 = row2,
            CostValueLse = cost.Value,
            RevenueValueLse = revenue.Value,
            IncomeValueLse = income.Value,
            LossesValueLse = losses.Value,
            ViewersValueLse = viewers.Value,
            FansValueLse = fans.Value,
            HypeValueLse = hype,
            OscarsStage = stage,
            OscarsBest = best,
            IncomeGo = income.SceneObject,
            LossesGo = losses.SceneObject,
        });
    }

    /// <summary>A cast member's name on a small pill, two to a row; a long name shrinks, then ends in an ellipsis.</summary>
    private static MovieCardActor Actor(SceneObject row)
    {
        // The side padding of 14 twice is the 28 taken off the text width below: 166 - 28 = 138. A
        // new padding needs the same change there.
        var pill = UiBuilder.Group(row, "Actor", UiStyle.Row with { Padding = new RectOffset(14f, 14f, 0f, 0f) }, width: PillWidth, height: 40f);
        // A radius of half the height of 40 makes the ends fully round.
        pill.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = 20f, RaycastTarget = false });
        var text = UiBuilder.Text(pill, "Name", UiStyle.Caption with { Color = UiStyle.Text, Wrap = false }, width: PillWidth - 28f, height: 40f);
        return pill.AddComponent(new MovieCardActor(text));
    }

    /// <summary>
    /// The value's text is set later by the card; only the caption, a key of the movie card table,
    /// is fixed here.
    /// </summary>
    private static LabelledValue Stat(SceneObject parent, string name, ValueStyle kind, string caption) =>
        new(parent, name, kind, StatWidth, 32f, caption: T(caption), text: UiStyle.Number with { Size = UiStyle.CaptionSize + 2f });

    /// <summary>An award badge: the trophy in a round plate of its colour, hidden until the movie has won.</summary>
    private static SceneObject Badge(SceneObject parent, string name, SpriteAtlas? icons, Color color)
    {
        // The 44 by 44 box with a radius of 22 comes out as a circle, tinted at a quarter of the
        // opacity so that the trophy in the same colour stands out.
        var badge = UiBuilder.Box(parent, name, 44f, 44f).SceneObject;
        badge.AddComponent(new RoundedBox { Color = color.WithAlpha(0.25f), Radius = 22f, RaycastTarget = false });
        if (UiBuilder.Icon(badge, "Trophy", icons?.Find("trophy"), 32f) is { } trophy)
        {
            trophy.Color = color;
            Centre(trophy.SceneObject);
        }

        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Moves both anchors to the middle of the parent and leaves the size and offset alone. The
    /// child must already have a rect transform.
    /// </summary>
    private static void Centre(SceneObject child)
    {
        var rect = child.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
    }

    private static LocalizedString T(string key) => new(MovieCard.Table, key);
}
