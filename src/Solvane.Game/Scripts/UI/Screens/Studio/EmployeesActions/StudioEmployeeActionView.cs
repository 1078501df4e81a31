/*
 * Drives one badge from the view model's shared list of actions, reacting only to items of its own
 * post and kind. OnBind first sets the badge from the current list, then follows additions,
 * removals and resets. While an action is shown, a separate subscription passes its progress to
 * the ring. The scale and fade tweens are held apart from the ring's tween, so the ring can go on
 * filling while the badge pops or fades.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>
/// A badge at one employee for one kind of action: it pops up when that action starts, its ring fills week by week,
/// and when the action ends the ring fills up and the badge shrinks and fades away.
/// </summary>
public sealed class StudioEmployeeActionView : ViewBase<StudioEmployeeActionViewModel>
{
    /// <summary>The ring never shows empty: a fresh action shows this sliver.</summary>
    public const float MinimumFill = 0.025f;

    private readonly TweenRunner _tweens;
    private readonly Transform _transform;
    private readonly CanvasGroup _canvasGroup;
    private readonly Image _progressImage;
    private Tween? _scaleTween;
    private Tween? _alphaTween;
    private Tween? _progressTween;
    private IDisposable? _progressSubscription;

    public StudioEmployeeActionView(TweenRunner tweens, Transform transform, CanvasGroup canvasGroup, Image progressImage)
    {
        _tweens = tweens;
        _transform = transform;
        _canvasGroup = canvasGroup;
        _progressImage = progressImage;
    }

    public required EmployeeSpecialization EmployeeSpecialization { get; init; }

    public required StudioEmployeeActionType ActionType { get; init; }

    public Vector3 StartWindowScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Vector3 EndWindowScale { get; init; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>The object shown and hidden: the badge itself.</summary>
    public SceneObject Badge => _transform.SceneObject;

    public Image ProgressImage => _progressImage;

    protected override void OnBind()
    {
        // ObserveAdd reports only later additions, so actions already running have to be picked up
        // here.
        SetDefault();
        Model.OnGameSaveLoaded.Subscribe(_ => SetDefault()).AddTo(Bindings);
        Model.EmployeeActions.ObserveAdd().Subscribe(ProcessAddedAction).AddTo(Bindings);
        Model.EmployeeActions.ObserveRemove().Subscribe(ProcessRemovedAction).AddTo(Bindings);
        Model.EmployeeActions.ObserveReset().Subscribe(_ => SetDefault()).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
        // This subscription is not in Bindings, because it changes with each action, so it has to
        // be ended by hand.
        EndProgressSubscription();
        _progressTween?.Kill();
        _progressTween = null;
    }

    public void SetDefault()
    {
        EndProgressSubscription();
        HideInstantly();
        // GetAction finds the post's action of any kind; ProcessAddedAction ignores it when the
        // kind is not this badge's.
        if (VM?.GetAction(EmployeeSpecialization) is { } action)
            ProcessAddedAction(action);
    }

    public void ProcessAddedAction(ReactiveEmployeeAction action)
    {
        if (!Matches(action))
            return;
        Show(action.Progress.Value);
        EndProgressSubscription();
        // Subscribing delivers the current progress at once, so the ring is set directly by Show
        // and then eased by SetProgress; a fresh action at 0 grows to the minimum sliver.
        _progressSubscription = action.Progress.Subscribe(SetProgress);
    }

    public void ProcessRemovedAction(ReactiveEmployeeAction action)
    {
        if (!Matches(action))
            return;
        // Hide leaves the ring's tween alone, so the ring fills during the same half second in
        // which the badge fades.
        SetProgress(1f);
        EndProgressSubscription();
        Hide();
    }

    public void Show(float progress)
    {
        _progressImage.FillAmount = Math.Clamp(progress, 0f, 1f);
        // Stops a Hide still under way, whose completion would otherwise switch the new badge off.
        KillPopTweens();
        Badge.SetActive(true);
        _transform.LocalScale = StartWindowScale;
        _canvasGroup.Alpha = 0f;
        _alphaTween = _tweens.FadeTo(_canvasGroup, 1f, 0.05f);
        _scaleTween = _tweens.ScaleTo(_transform, Vector3.One, 0.2f).SetEase(Ease.OutBack, 2f);
    }

    public void SetProgress(float progress)
    {
        _progressTween?.Kill();
        var fill = Math.Clamp(progress, 0f, 1f);
        // Only a clamped value of exactly 0 is raised: 0 or a negative progress gives 0.025, 0.01
        // stays 0.01, and 1.2 has become 1.
        _progressTween = _tweens.FillTo(_progressImage, fill == 0f ? MinimumFill : fill, 0.5f);
    }

    public void Hide()
    {
        KillPopTweens();
        // The scale tween carries the completion; the fade has the same length, so the badge is
        // transparent when it is switched off.
        _scaleTween = _tweens.ScaleTo(_transform, EndWindowScale, 0.5f).SetEase(Ease.OutBack, 2f).OnComplete(HideInstantly);
        _alphaTween = _tweens.FadeTo(_canvasGroup, 0f, 0.5f);
    }

    public void HideInstantly()
    {
        KillPopTweens();
        _transform.LocalScale = Vector3.One;
        _canvasGroup.Alpha = 1f;
        Badge.SetActive(false);
    }

    public void ShowInstantly()
    {
        KillPopTweens();
        _transform.LocalScale = Vector3.One;
        _canvasGroup.Alpha = 1f;
        Badge.SetActive(true);
    }

    /// <summary>
    /// Stops only the pop tweens; the ring's tween is ended by OnUnbind or by the next SetProgress.
    /// </summary>
    protected override void OnDisable() => KillPopTweens();

    private bool Matches(ReactiveEmployeeAction action) =>
        action.EmployeeSpecialization == EmployeeSpecialization && action.ActionType.Value == ActionType;

    private void EndProgressSubscription()
    {
        _progressSubscription?.Dispose();
        _progressSubscription = null;
    }

    private void KillPopTweens()
    {
        _scaleTween?.Kill();
        _scaleTween = null;
        _alphaTween?.Kill();
        _alphaTween = null;
    }
}
