using Solvane.Engine.Platform;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.MovieCard;

/// <summary>
/// Builds a released movie's card in the game's look: the illustration, the name and year, genre and theme, the
/// critics' rating in stars, the figures of its run, its awards and its cast. Sizes are at the 1920×1080 reference.
/// </summary>
public static class MovieCardBuilder
{
    public const float Width = 440f;
    public const float Height = 624f;

    private const float Inner = Width - 48f;
    private const float FigureHeight = 30f;
    private const float StarSize = 32f;

    private static readonly LayoutStyle Content = UiStyle.Card with { Spacing = 4f, Align = TextAnchor.UpperCenter };
    private static readonly LayoutStyle Figure = UiStyle.Row with { Spacing = 0f, Align = TextAnchor.MiddleLeft };
    private static readonly LayoutStyle Cast = UiStyle.Row with { Spacing = 12f, Align = TextAnchor.MiddleCenter };
    private static readonly TextStyle OneLineCaption = UiStyle.Caption with { Wrap = false };

    /// <summary>The card's parts inside a <see cref="CardFrame"/> the caller makes (so it can be clickable or selectable).</summary>
    public static MovieCard Build(CardFrame frame, LocalizationSystem localization, SpriteAtlas? icons)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var card = frame.SceneObject;
        // The theme's picture, when it has one, with the awards over it.
        var picture = UiBuilder.Box(card, "Illustration", Inner, 56f).SceneObject;
        var illustration = UiBuilder.Fill(UiObjects.CreateChild(picture, "Picture").SceneObject.AddComponent(new RawImage { RaycastTarget = false }));
        var awards = UiBuilder.Group(picture, "Awards", UiStyle.Row with { Spacing = 8f });
        UiBuilder.Fill(awards.GetComponent<RectTransform>()!);
        var stage = UiBuilder.Icon(awards, "OscarsStage", icons?.Find("trophy"), 52f)?.SceneObject;
        var best = UiBuilder.Group(awards, "OscarsBest", UiStyle.Row with { Spacing = 4f });
        UiBuilder.Icon(best, "Trophy", icons?.Find("trophy"), 52f);
        UiBuilder.Icon(best, "Star", icons?.Find("glowing_star"), 40f);

        var name = UiBuilder.Text(card, "Name", UiStyle.CardTitle.Centered, height: 44f);
        var themeGenre = UiBuilder.Text(card, "ThemeGenre", UiStyle.Caption.Centered with { Wrap = false }, height: 32f);
        var rating = UiBuilder.Group(card, "Rating", UiStyle.Row with { Spacing = 6f }, height: 36f);
        var stars = Enumerable.Range(0, 5).Select(i => Star(rating, i, icons)).ToList();
        var rate = UiBuilder.Label(rating, "Rate", UiStyle.Number.Colored(UiStyle.Stars), width: 72f, height: 40f);

        var cost = FigureRow(card, "Cost", "cost", UiStyle.Text);
        var revenue = FigureRow(card, "Revenue", "revenue", UiStyle.Money);
        var income = FigureRow(card, "Income", "income", UiStyle.Money);
        var losses = FigureRow(card, "Losses", "losses", UiStyle.Danger);
        var viewers = FigureRow(card, "Viewers", "viewers", UiStyle.Text);
        var fans = FigureRow(card, "Fans", "fans", UiStyle.Fans);
        var hypeRow = UiBuilder.Group(card, "Hype", Figure, Inner, FigureHeight);
        UiBuilder.Text(hypeRow, "Caption", OneLineCaption, T("hype"), Inner - 160f, FigureHeight);
        var hype = UiBuilder.Label(hypeRow, "Value", UiStyle.Number with { Align = HorizontalTextAlignment.Right }, width: 160f, height: FigureHeight);
        var cast1 = UiBuilder.Group(card, "Cast1", Cast, Inner, 30f);
        var cast2 = UiBuilder.Group(card, "Cast2", Cast, Inner, 30f);

        return card.AddComponent(new MovieCard(localization)
        {
            NameLse = name,
            ThemeGenreLse = themeGenre,
            IllustrationImage = illustration,
            MovieRatingText = rate,
            StarsRating = card.AddComponent(new MovieStarsRating(stars)),
            ActorCardTemplate = Actor,
            ActorCardContainer1 = cast1,
            ActorCardContainer2 = cast2,
            CostValueLse = cost.Value,
            RevenueValueLse = revenue.Value,
            IncomeValueLse = income.Value,
            LossesValueLse = losses.Value,
            ViewersValueLse = viewers.Value,
            FansValueLse = fans.Value,
            HypeValueLse = hype,
            OscarsStage = stage,
            OscarsBest = best,
            IncomeGo = income.Row,
            LossesGo = losses.Row,
        });
    }

    private static LocalizedString T(string key) => new(MovieCard.Table, key);

    /// <summary>A star over its faint outline; the rating fills it from the left.</summary>
    private static Image Star(SceneObject row, int index, SpriteAtlas? icons)
    {
        var sprite = icons?.Find("star");
        var box = UiBuilder.Box(row, $"Star{index}", StarSize, StarSize).SceneObject;
        UiBuilder.Fill(UiObjects.CreateChild(box, "Empty").SceneObject.AddComponent(new Image { Sprite = sprite, Color = UiStyle.Divider, RaycastTarget = false }));
        return UiBuilder.Fill(UiObjects.CreateChild(box, "Fill").SceneObject.AddComponent(new Image
        {
            Sprite = sprite,
            Color = UiStyle.Stars,
            Type = ImageType.Filled,
            FillMethod = ImageFillMethod.Horizontal,
            FillOrigin = ImageFillOrigin.Left,
            RaycastTarget = false,
        }));
    }

    private static (SceneObject Row, LocalizedText Value) FigureRow(SceneObject card, string name, string captionKey, Color colour)
    {
        var row = UiBuilder.Group(card, name, Figure, Inner, FigureHeight);
        UiBuilder.Text(row, "Caption", OneLineCaption, T(captionKey), Inner - 200f, FigureHeight);
        return (row, UiBuilder.Text(row, "Value", UiStyle.Number.Colored(colour) with { Align = HorizontalTextAlignment.Right }, width: 200f, height: FigureHeight));
    }

    private static MovieCardActor Actor(SceneObject container)
    {
        var text = UiBuilder.Text(container, "Actor", UiStyle.Caption with { Wrap = false, Color = UiStyle.Text });
        return text.SceneObject.AddComponent(new MovieCardActor(text));
    }
}
