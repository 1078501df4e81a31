/*
 * Shows one award result on a card and animates the card in and out. FillData writes the content,
 * while Show, Hide and the instant variants change only visibility, so the two can be called
 * independently. Each of these paths first runs CompleteReferences, which fills the optional
 * references from the card's own object and children. The two tween fields hold whatever animation
 * is running, and a new animation or an instant change kills it first.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Oscars;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Oscars;

/// <summary>One category of the ceremony: the winner's look when the player won, the film's name and, for acting, the actor's.</summary>
public sealed class OscarsCategoryCard : Component
{
    public const string MovieNamesTable = "movie_names";
    public const float ShowFadeDuration = 0.05f;
    public const float ShowScaleDuration = 0.2f;
    public const float ShowOvershoot = 3f;
    public const float HideDuration = 0.5f;
    public const float HideRise = 10f;
    public const string MovieNameObject = "MovieName";
    public const string ActorNameObject = "ActorName";

    private readonly TweenRunner _tweens;
    private Tween? _scaleTween;
    private Tween? _alphaTween;

    public OscarsCategoryCard(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    public required OscarsCategory Category { get; init; }

    /// <summary>The winner's look (enabled) or the other film's (disabled); taken from the card's object when not set.</summary>
    public UIButtonInteractableHandler? LookHandler { get; set; }

    public LocalizedText? MovieNameLse { get; set; }

    public LocalizedText? ActorNameLse { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Vector3 StartWindowScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    private RectTransform Rect => SceneObject.GetComponent<RectTransform>()!;

    public void FillData(OscarsCategoryCardDto dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        CompleteReferences();
        LookHandler?.SetEnabled(dto.IsPlayerWinner);
        if (MovieNameLse is { } movieName)
        {
            // A player's movie has a free name, so the localized text is disabled and its label
            // written directly. A rival film's name is an entry of the table, so the component is
            // enabled again before it gets the reference; a card refilled from one kind to the
            // other thus works both ways.
            if (dto.IsPlayerWinner)
            {
                movieName.Enabled = false;
                if (movieName.Label is { } label)
                    label.Text = dto.MovieName ?? string.Empty;
            }
            else
            {
                movieName.Enabled = true;
                movieName.StringReference = new Engine.Localization.LocalizedString(MovieNamesTable, dto.MovieLocalizationId ?? string.Empty);
                movieName.RefreshString();
            }
        }

        if (ActorNameLse is { } actorName)
        {
            // The actor's line needs both the acting category and an id. An acting result with a
            // null or empty id, or an id on a music result, hides the line.
            var shown = dto.Category == OscarsCategory.Acting && !string.IsNullOrEmpty(dto.ActorNameId);
            actorName.SceneObject.SetActive(shown);
            if (shown)
                actorName.StringReference = PersonNamesLocalizationHelper.Get(dto.ActorNameId);
        }
    }

    public void Show()
    {
        // A hide still running would switch the card off when it completes, so it is killed before
        // the card is activated.
        StopAnimations();
        CompleteReferences();
        SceneObject.SetActive(true);
        Rect.LocalScale = StartWindowScale;
        CanvasGroup!.Alpha = 0f;
        _alphaTween = _tweens.FadeTo(CanvasGroup, 1f, ShowFadeDuration);
        // OutBack runs past its target before settling: from 0.8 the card grows slightly beyond
        // full size and then returns to 1. The fade ends after 0.05 s, so nearly all of this is
        // seen at full opacity.
        _scaleTween = _tweens.ScaleTo(Rect, Vector3.One, ShowScaleDuration).SetEase(Ease.OutBack, ShowOvershoot);
    }

    public void Hide()
    {
        StopAnimations();
        CompleteReferences();
        var rect = Rect;
        // The upward move is kept in _scaleTween so that StopAnimations ends it as well. Its
        // completion deactivates the card; both tweens last 0.5 s, so the card has faded by then.
        _scaleTween = _tweens.MoveTo(rect, rect.AnchoredPosition + new Vector2(0f, HideRise), HideDuration)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => SetInstantly(false));
        _alphaTween = _tweens.FadeTo(CanvasGroup!, 0f, HideDuration);
    }

    public void ShowInstantly() => SetInstantly(true);

    public void HideInstantly() => SetInstantly(false);

    protected override void OnDestroy() => StopAnimations();

    /// <summary>
    /// Ends in a fixed state whatever was running: tweens stopped first so they cannot overwrite
    /// the values, then full scale and opacity, then the active flag. Scale and alpha are reset
    /// even when hiding, so a hidden card carries no half-finished look.
    /// </summary>
    private void SetInstantly(bool active)
    {
        StopAnimations();
        CompleteReferences();
        Rect.LocalScale = Vector3.One;
        CanvasGroup!.Alpha = 1f;
        SceneObject.SetActive(active);
    }

    private void StopAnimations()
    {
        _scaleTween?.Kill();
        _alphaTween?.Kill();
        _scaleTween = _alphaTween = null;
    }

    /// <summary>Finds what the template left unset: the look and group on the card itself, the names among its texts by their objects' names ("ActorName", "MovieName").</summary>
    private void CompleteReferences()
    {
        LookHandler ??= SceneObject.GetComponent<UIButtonInteractableHandler>();
        CanvasGroup ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());
        if (MovieNameLse is not null && ActorNameLse is not null)
            return;
        // Inactive children are searched too, because FillData may have switched the actor's line
        // off. For each name the first match is kept, and a reference already set is not replaced.
        foreach (var text in SceneObject.GetComponentsInChildren<LocalizedText>(includeInactive: true))
        {
            var name = text.SceneObject.Name;
            if (name == ActorNameObject)
                ActorNameLse ??= text;
            else if (name == MovieNameObject)
                MovieNameLse ??= text;
        }
    }
}
