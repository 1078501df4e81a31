using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie.Reviews;
using Solvane.Sound;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>
/// The reviews pop-up: the movie's name over its review cards, revealed one after another with a sound each, and the
/// apply button last. Each show starts the reveal afresh, stopping one still running, and reveals only the cards
/// filled in this opening, so an opening plays each step once and an empty card never appears.
/// </summary>
public sealed class MovieReviewsView : PopUpViewBase<MovieReviewsViewModel>
{
    public const float FirstCardDelay = 0.25f;
    public const float ApplyButtonDelay = 5f;
    public const float ApplyButtonFadeDuration = 0.5f;

    private readonly TweenRunner _tweens;
    private SfxService? _sfx;
    private Sequence? _reveal;
    private Tween? _buttonFade;

    public MovieReviewsView(TweenRunner tweens)
        : base(tweens)
    {
        _tweens = tweens;
    }

    public required Button ApplyButton { get; init; }

    public required CanvasGroup ApplyButtonGroup { get; init; }

    public required UITextUpdater HeaderText { get; init; }

    public required IReadOnlyList<MovieReviewCard> Cards { get; init; }

    /// <summary>The card delay from the start of the reveal: the first at 0.25 s, card i at i + 1 s.</summary>
    public static float CardDelay(int index) => index == 0 ? FirstCardDelay : index + 1f;

    public void SetUp(SfxService? sfx) => _sfx = sfx;

    protected override void OnBind()
    {
        ApplyButton.SceneObject.SetActive(false);
        foreach (var card in Cards)
            card.HideInstantly();
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        Model.MovieName.Subscribe(name => HeaderText.UpdateText(name ?? string.Empty)).AddTo(Bindings);
        Model.Reviews.Subscribe(Refill).AddTo(Bindings);
        OnShown.Subscribe(_ => StartReveal()).AddTo(Bindings);
    }

    protected override void OnUnbind() => StopReveal();

    protected override void OnDestroy()
    {
        StopReveal();
        base.OnDestroy();
    }

    private void Refill(IReadOnlyList<MovieReviewModel>? reviews)
    {
        if (reviews is null)
            return;
        for (var i = 0; i < reviews.Count && i < Cards.Count; i++)
            Cards[i].FillData(reviews[i]);
    }

    private void StartReveal()
    {
        StopReveal();
        ApplyButton.SceneObject.SetActive(false);
        var filled = Cards.Where(c => c.IsFilled).ToList();
        foreach (var card in Cards)
            card.HideInstantly();
        _reveal = _tweens.Sequence();
        for (var i = 0; i < filled.Count; i++)
        {
            var step = i;
            _reveal.InsertCallback(CardDelay(i), () =>
            {
                filled[step].Show();
                _sfx?.PlayInSequence(SfxId.ReviewAppear, step, filled.Count);
            });
        }

        _reveal.InsertCallback(ApplyButtonDelay, RevealApplyButton);
    }

    private void RevealApplyButton()
    {
        ApplyButton.SceneObject.SetActive(true);
        ApplyButtonGroup.Alpha = 0f;
        _buttonFade?.Kill();
        _buttonFade = _tweens.FadeTo(ApplyButtonGroup, 1f, ApplyButtonFadeDuration);
    }

    private void StopReveal()
    {
        _reveal?.Kill();
        _reveal = null;
        _buttonFade?.Kill();
        _buttonFade = null;
    }
}
