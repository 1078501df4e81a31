/*
 * Runs the ceremony in two stages on timed callbacks. Showing the screen starts
 * StartMainCategoriesSequence, which reveals the production cards and then the button; the first
 * press moves OnApplyClicked to the best-movie stage, and the next one executes the model's
 * ApplyCommand. Pending callbacks and button fades are kept in _sequences, so a change of stage,
 * an unbind or a destroy can cancel them together. The card data has to arrive before the screen
 * is shown, because UpdateCards fills cards but starts no reveal.
 */
using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Oscars;
using Solvane.Sound;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Oscars;

/// <summary>
/// The ceremony's reveal: the six production categories one card at a time, each with its sound, then the button;
/// the first press clears them and, after a drum roll over lowered music, shows the best movie; the second press
/// confirms the ceremony.
/// </summary>
public sealed class OscarsView : ScreenViewBase<OscarsViewModel>
{
    public const float DefaultFirstCardDelay = 0.25f;
    public const float DefaultCardDelayStep = 1f;
    public const float DefaultBestMovieCardDelay = 3f;
    public const float DefaultButtonFadeDuration = 0.5f;
    public const float MusicDuckFadeDuration = 0.3f;
    public const float MusicReturnFadeDuration = 1f;

    /// <summary>The order the stage cards come up in; it is not the categories' own order.</summary>
    public static readonly IReadOnlyDictionary<OscarsCategory, int> RevealOrder = new Dictionary<OscarsCategory, int>
    {
        [OscarsCategory.Atmosphere] = 0,
        [OscarsCategory.Music] = 1,
        [OscarsCategory.VFX] = 2,
        [OscarsCategory.Acting] = 3,
        [OscarsCategory.Decor] = 4,
        [OscarsCategory.Action] = 5,
        [OscarsCategory.BestMovie] = 6,
    };

    /// <summary>
    /// The cards that the first stage reveals and the first press hides; the best movie is left out
    /// because it has its own stage.
    /// </summary>
    private static readonly HashSet<OscarsCategory> MainCategories =
    [
        OscarsCategory.Acting, OscarsCategory.Decor, OscarsCategory.Action, OscarsCategory.Music, OscarsCategory.VFX, OscarsCategory.Atmosphere,
    ];

    private readonly TweenRunner _tweens;
    /// <summary>
    /// Holds the tweens this view starts itself; the cards keep and stop their own.
    /// </summary>
    private readonly List<Tween> _sequences = [];
    private List<OscarsCategoryCard> _categoryCards = [];
    private OscarsCategoryCard? _bestMovieCard;
    /// <summary>
    /// Decides what a press means: false leads on to the best movie, true confirms the ceremony.
    /// </summary>
    private bool _isBestMovieStage;
    private bool _hasCards;
    private CanvasGroup? _applyButtonGroup;

    public OscarsView(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    /// <summary>Given by the screen's container.</summary>
    public SfxService? SoundEffects { get; set; }

    /// <summary>Given by the screen's container.</summary>
    public MusicService? Music { get; set; }

    public Button? ApplyButton { get; set; }

    public IReadOnlyList<OscarsCategoryCard> CategoryCards
    {
        get => _categoryCards;
        init => _categoryCards = value.ToList();
    }

    public OscarsCategoryCard? BestMovieCard
    {
        get => _bestMovieCard;
        init => _bestMovieCard = value;
    }

    public float FirstCardDelay { get; init; } = DefaultFirstCardDelay;

    public float CardDelayStep { get; init; } = DefaultCardDelayStep;

    public float BestMovieCardDelay { get; init; } = DefaultBestMovieCardDelay;

    public float ButtonFadeDuration { get; init; } = DefaultButtonFadeDuration;

    public bool IsBestMovieStage => _isBestMovieStage;

    /// <summary>
    /// A category missing from RevealOrder sorts last instead of throwing. The template orders its
    /// slots by this key too, so changing RevealOrder moves both the slots and the reveal.
    /// </summary>
    public static int RevealKey(OscarsCategory category) => RevealOrder.TryGetValue(category, out var key) ? key : int.MaxValue;

    protected override void OnBind()
    {
        // Has to come first: the subscriptions and the hiding below use the button and cards it
        // finds.
        CompleteReferences();
        ApplyButton?.OnClick.Subscribe(_ => OnApplyClicked()).AddTo(Bindings);
        Model.Cards.Subscribe(UpdateCards).AddTo(Bindings);
        OnShown.Subscribe(_ => StartMainCategoriesSequence()).AddTo(Bindings);
        HideButtonInstantly();
        foreach (var card in AllCards())
            card.HideInstantly();
    }

    protected override void OnUnbind()
    {
        StopSequences();
        // Stopping the sequences also cancels the callback that would raise the music again, so
        // leaving during the drum roll has to restore it here.
        Music?.SetDucked(false, MusicReturnFadeDuration);
    }

    public void UpdateCards(IReadOnlyList<OscarsCategoryCardDto>? cards)
    {
        if (cards is null)
            return;
        _hasCards = cards.Count > 0;
        foreach (var card in AllCards())
        {
            // Results are matched by category, not by position, and the first match wins. A card
            // without a result keeps its content.
            if (cards.FirstOrDefault(c => c.Category == card.Category) is { } dto)
                card.FillData(dto);
        }
    }

    public void StartMainCategoriesSequence()
    {
        if (!_hasCards)
            return;
        StopSequences();
        _isBestMovieStage = false;
        HideButtonInstantly();
        foreach (var card in AllCards())
            card.HideInstantly();

        var main = _categoryCards.Where(c => MainCategories.Contains(c.Category)).OrderBy(c => RevealKey(c.Category)).ToList();
        for (var i = 0; i < main.Count; i++)
        {
            var card = main[i];
            var step = i;
            // All delays count from now and not from the card before. With a first delay of 0.25
            // and a step of 1, six cards come at 0.25, 2, 3, 4, 5 and 6 s. The callback uses the
            // locals card and step because i is shared by the whole loop and has moved on by the
            // time it runs.
            After(i == 0 ? FirstCardDelay : CardDelayStep * (i + 1), () =>
            {
                card.Show();
                SoundEffects?.PlayInSequence(SfxId.ReviewAppear, step, main.Count);
            });
        }

        // One step after the last card: 1 * (6 + 1) = 7 s for six cards.
        After(CardDelayStep * (main.Count + 1), ShowButton);
    }

    public void OnApplyClicked()
    {
        if (_isBestMovieStage)
        {
            Model.ApplyCommand.Execute(Unit.Default);
            return;
        }

        // Cancels the rest of the first stage, including a button fade still running, before
        // anything of the second is scheduled.
        StopSequences();
        _isBestMovieStage = true;
        HideButtonInstantly();
        foreach (var card in _categoryCards.Where(c => MainCategories.Contains(c.Category)))
            card.Hide();
        _bestMovieCard?.HideInstantly();
        if (_bestMovieCard is not { } best)
            return;

        SoundEffects?.Play(SfxId.Drumroll);
        Music?.SetDucked(true, MusicDuckFadeDuration);
        // The drum roll plays over lowered music for 3 s, then the card appears and the music
        // returns over 1 s. The button follows one step after the card, at 3 + 1 = 4 s.
        After(BestMovieCardDelay, () =>
        {
            best.Show();
            Music?.SetDucked(false, MusicReturnFadeDuration);
        });
        After(BestMovieCardDelay + CardDelayStep, ShowButton);
    }

    protected override void OnDestroy()
    {
        // Stopped before the base clean-up, so no callback reaches the cards of a destroyed
        // screen.
        StopSequences();
        base.OnDestroy();
    }

    private IEnumerable<OscarsCategoryCard> AllCards() => _bestMovieCard is null ? _categoryCards : _categoryCards.Append(_bestMovieCard);

    /// <summary>
    /// Each call makes a sequence of its own, so delays run side by side and do not add up.
    /// </summary>
    private void After(float seconds, Action action) => _sequences.Add(_tweens.Sequence().InsertCallback(seconds, action));

    private void StopSequences()
    {
        foreach (var sequence in _sequences)
            sequence.Kill();
        _sequences.Clear();
    }

    private void ShowButton()
    {
        if (ApplyButton is null || _applyButtonGroup is null)
            return;
        ApplyButton.SceneObject.SetActive(true);
        _applyButtonGroup.Alpha = 0f;
        // The fade joins _sequences so that a press during it can stop it; otherwise it would go
        // on changing the alpha that HideButtonInstantly resets.
        _sequences.Add(_tweens.FadeTo(_applyButtonGroup, 1f, ButtonFadeDuration));
    }

    private void HideButtonInstantly()
    {
        if (ApplyButton is null)
            return;
        ApplyButton.SceneObject.SetActive(false);
        if (_applyButtonGroup is not null)
            _applyButtonGroup.Alpha = 1f;
    }

    /// <summary>Finds what the template left unset among the screen's children.</summary>
    private void CompleteReferences()
    {
        ApplyButton ??= SceneObject.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault();
        // Runs even when the template set the button, since the fade needs a group: one already on
        // the button is reused, otherwise one is added.
        if (ApplyButton is not null)
            _applyButtonGroup = ApplyButton.SceneObject.GetComponent<CanvasGroup>() ?? ApplyButton.SceneObject.AddComponent(new CanvasGroup());
        if (_categoryCards.Count > 0 && _bestMovieCard is not null)
            return;
        var all = SceneObject.GetComponentsInChildren<OscarsCategoryCard>(includeInactive: true);
        _bestMovieCard ??= all.FirstOrDefault(c => c.Category == OscarsCategory.BestMovie);
        // The best-movie card is found first so that it can be left out of the category cards
        // here.
        if (_categoryCards.Count == 0)
            _categoryCards = all.Where(c => c != _bestMovieCard).OrderBy(c => RevealKey(c.Category)).ToList();
    }
}
