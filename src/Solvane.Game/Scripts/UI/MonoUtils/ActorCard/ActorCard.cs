using System.Globalization;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Movie;
using Solvane.UI.Utils;

namespace Solvane.UI.MonoUtils.ActorCard;

/// <summary>
/// An actor's card: name, level and the hype the caller passes, the genre skills as a six-pointed figure, the salary,
/// the films made together and a badge for a star at its peak; an empty slot shows question marks. The card owns its
/// portrait: it frees the previous one before it makes the next and its last one when it is destroyed.
/// </summary>
public sealed class ActorCard : Component
{
    public const string Table = "actor_card";
    public const string SharedMoviesKey = "sharedMovies";
    public const string ValueArgument = "value";

    /// <summary>A skill of 0 still shows a fifth of the way out, so the figure never collapses to a point.</summary>
    public const float SliderFloor = 20f;

    private readonly CardPortrait _portrait;

    /// <param name="createPortrait">Renders a look into a new texture the card then owns.</param>
    /// <param name="releasePortrait">Frees a texture made by <paramref name="createPortrait"/>.</param>
    public ActorCard(Func<EmployeeSkinLayersConfig?, TextureHandle> createPortrait, Action<TextureHandle> releasePortrait)
    {
        _portrait = new CardPortrait(() => AvatarRawImage!, createPortrait, releasePortrait);
    }

    public required UITextUpdater Name { get; init; }

    public required TextLabel LevelValue { get; init; }

    public required TextLabel HypeValue { get; init; }

    public required IReadOnlyDictionary<MovieGenre, Slider> GenreSliders { get; init; }

    public IReadOnlyList<UITriangle> Draws { get; init; } = [];

    public required SceneObject ActiveGo { get; init; }

    public required SceneObject DisabledGo { get; init; }

    public required ILocalizedTextComponent SalaryValueLse { get; init; }

    public required Image UnknownAvatarImage { get; init; }

    public required RawImage AvatarRawImage { get; init; }

    public required SceneObject PeakStatus { get; init; }

    public required ILocalizedTextComponent SharedFilmsLse { get; init; }

    public required SceneObject SharedFilmsObj { get; init; }

    /// <param name="hype">The hype to show: the caller passes the actor's effective one.</param>
    /// <param name="salary">The salary to show, as the caller counts it.</param>
    public void FillData(ActorModel? actor, EmployeeSkinLayersConfig? employeeSkinConfig, int sharedFilmsCount, int hype, int salary)
    {
        ActiveGo.SetActive(actor is not null);
        DisabledGo.SetActive(actor is null);
        if (actor is null)
        {
            Name.UpdateText("???");
            LevelValue.Text = "?";
            HypeValue.Text = "?";
            _portrait.Release();
            UnknownAvatarImage.SceneObject.SetActive(true);
            AvatarRawImage.SceneObject.SetActive(false);
            SharedFilmsObj.SetActive(false);
            PeakStatus.SetActive(false);
            return;
        }

        Name.UpdateText(PersonNamesLocalizationHelper.Get(actor.NameId));
        LevelValue.Text = actor.Level.ToString(CultureInfo.InvariantCulture);
        HypeValue.Text = hype.ToString(CultureInfo.InvariantCulture);
        foreach (var (genre, slider) in GenreSliders)
            slider.Value = Math.Clamp(actor.GetGenreSkill(genre), ActorsService.MinGenreSkill, ActorsService.MaxGenreSkill) * 0.8f + SliderFloor;
        foreach (var triangle in Draws)
            triangle.Redraw();

        UnknownAvatarImage.SceneObject.SetActive(false);
        AvatarRawImage.SceneObject.SetActive(true);
        _portrait.Show(employeeSkinConfig);
        SharedLocalizationHelper.FormatAs_Default_Money(SalaryValueLse, salary, EmojiType.MoneyBlue);
        PeakStatus.SetActive(actor is NamedActorModel { Status: NamedActorStatus.Peak });
        SharedFilmsObj.SetActive(sharedFilmsCount > 0);
        SharedFilmsLse.StringReference = new LocalizedString(Table, SharedMoviesKey).With(ValueArgument, sharedFilmsCount);
    }

    protected override void OnDestroy() => _portrait.Release();
}
