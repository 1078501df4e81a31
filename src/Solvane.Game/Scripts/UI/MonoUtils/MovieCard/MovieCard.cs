/*
 * Fills one movie card from a MovieCardDto. The screen's call to UpdateDto writes each part in
 * turn through the components given at construction, and SharedLocalizationHelper writes the money
 * and audience figures in thousands. FillCast then rebuilds the two cast rows, making its name
 * pills with ActorCardTemplate. Text, picture, badge and cast values are written anew on each
 * call, so a card can be given one movie after another.
 */
using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.MovieCard;

/// <summary>
/// A released movie at a glance: title and year, genre and theme, rating with stars, money and audience figures,
/// award badges and the cast split over two rows of about equal length.
/// </summary>
public sealed class MovieCard : Component
{
    /// <summary>
    /// The captions made by MovieCardBuilder are looked up in this same table.
    /// </summary>
    public const string Table = "movie_card";

    private readonly LocalizationSystem _localization;

    public MovieCard(LocalizationSystem localization)
    {
        _localization = localization;
    }

    public required ILocalizedTextComponent NameLse { get; init; }

    public required ILocalizedTextComponent ThemeGenreLse { get; init; }

    public RawImage? IllustrationImage { get; init; }

    public required TextLabel MovieRatingText { get; init; }

    public required MovieStarsRating StarsRating { get; init; }

    /// <summary>Makes a copy of the cast-member template under the given row.</summary>
    public required Func<SceneObject, MovieCardActor> ActorCardTemplate { get; init; }

    public required SceneObject ActorCardContainer1 { get; init; }

    public required SceneObject ActorCardContainer2 { get; init; }

    public required ILocalizedTextComponent CostValueLse { get; init; }

    public required ILocalizedTextComponent RevenueValueLse { get; init; }

    public required ILocalizedTextComponent IncomeValueLse { get; init; }

    public required ILocalizedTextComponent LossesValueLse { get; init; }

    public required ILocalizedTextComponent ViewersValueLse { get; init; }

    public required ILocalizedTextComponent FansValueLse { get; init; }

    public required TextLabel HypeValueLse { get; init; }

    public SceneObject? OscarsStage { get; init; }

    public SceneObject? OscarsBest { get; init; }

    public required SceneObject IncomeGo { get; init; }

    public required SceneObject LossesGo { get; init; }

    /// <summary>
    /// A null dto leaves the card showing what it showed before.
    /// </summary>
    public void UpdateDto(MovieCardDto? dto)
    {
        if (dto is null)
            return;
        NameLse.StringReference = new LocalizedString(Table, "name").With("name", dto.name ?? "").With("year", dto.year);
        NameLse.RefreshString();
        ThemeGenreLse.StringReference = new LocalizedString(Table, "theme_genre")
            .With("genre", dto.genre ?? new LocalizedString())
            .With("theme", dto.theme ?? new LocalizedString());
        ThemeGenreLse.RefreshString();
        if (IllustrationImage is not null)
        {
            // Without a picture the image is switched off, so an earlier movie's picture does not
            // stay on the card.
            IllustrationImage.Enabled = dto.illustration is not null;
            IllustrationImage.Texture = dto.illustration?.Texture ?? default;
            // A picture is one cell of a sheet: the whole texture would show the whole sheet.
            IllustrationImage.UvRect = dto.illustration?.Uv ?? new UiRect(0f, 0f, 1f, 1f);
        }

        // The number keeps at most two decimals, while the stars go by halves: 7.5 fills three
        // stars, half of the fourth and none of the fifth.
        MovieRatingText.Text = dto.movieRating.ToString("0.##", CultureInfo.InvariantCulture);
        StarsRating.UpdateRate(dto.movieRating);
        SharedLocalizationHelper.FormatAs_Default_Money(CostValueLse, dto.cost, EmojiType.MoneyBlue);
        SharedLocalizationHelper.FormatAs_Default_Money(RevenueValueLse, dto.revenue, EmojiType.MoneyBlue);
        // Income and losses share one place, so just one of the two is active. A loss is passed as
        // a positive amount: an income of -1250 shows 1.2 in the losses cell. Zero counts as
        // income.
        var loss = dto.income < 0;
        IncomeGo.SetActive(!loss);
        LossesGo.SetActive(loss);
        if (loss)
            SharedLocalizationHelper.FormatAs_Default_Money(LossesValueLse, -dto.income, EmojiType.MoneyBlue);
        else
            SharedLocalizationHelper.FormatAs_Default_Money(IncomeValueLse, dto.income, EmojiType.MoneyBlue);
        SharedLocalizationHelper.FormatAs_Thousands_Value(ViewersValueLse, dto.viewers);
        SharedLocalizationHelper.FormatAs_Thousands_Value(FansValueLse, dto.fans);
        HypeValueLse.Text = dto.hype.ToString(CultureInfo.InvariantCulture);
        OscarsBest?.SetActive(dto.hasOscarsBest);
        // The higher award hides the stage badge, so a movie with both flags shows one trophy.
        OscarsStage?.SetActive(dto.hasOscarsStage && !dto.hasOscarsBest);
        FillCast(dto.actors);
    }

    private void FillCast(List<LocalizedString?>? actors)
    {
        // Both rows are emptied before the null check, so a movie without a cast does not keep the
        // previous names.
        Empty(ActorCardContainer1);
        Empty(ActorCardContainer2);
        if (actors is null)
            return;
        var first = 0;
        var second = 0;
        foreach (var name in actors)
        {
            // The length is counted in characters of the translated name, so the split can differ
            // between languages. A null entry counts as 0 but still gets a pill, whose name is not
            // set.
            var length = name is null ? 0 : name.GetLocalizedString(_localization).Length;
            // The next name goes to the shorter row, and to the first on a tie. Lengths 10, 6, 5
            // and 3 go to rows 1, 2, 2 and 1, giving 13 and 11.
            var intoSecond = first > second;
            var actor = ActorCardTemplate(intoSecond ? ActorCardContainer2 : ActorCardContainer1);
            if (name is not null)
                actor.UpdateName(name);
            if (intoSecond)
                second += length;
            else
                first += length;
        }
    }

    private static void Empty(SceneObject container)
    {
        // Goes from the last child to the first, so the indexes still to come stay valid as
        // children leave the list.
        for (var i = container.Children.Count - 1; i >= 0; i--)
            container.Children[i].DestroyImmediate();
    }
}
