using R3;
using Solvane.Engine.Runtime;
using Solvane.Features.GameDate;
using EngineAnimator = Solvane.Engine.Animation.Animator;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// Plays a character's current animation. Each replay starts the clip at a random point, so characters doing the
/// same thing are out of step; with the calendar set, the character freezes while the calendar is paused.
/// </summary>
public sealed class EmployeeAnimator : Component
{
    private readonly EngineAnimator _animator;
    private readonly IRandomSource _random;
    private EmployeeAnimation _currentAnimation = EmployeeAnimation.StayIdle;
    private GameDateService? _gameDateService;
    private IDisposable? _pauseSubscription;

    public EmployeeAnimator(EngineAnimator animator, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(random);
        _animator = animator;
        _random = random;
    }

    /// <summary>Raised when the current animation changes; while enabled the animator replays on it.</summary>
    public event Action? OnCurrentAnimationChanged;

    /// <summary>The clip each animation plays.</summary>
    public static IReadOnlyDictionary<EmployeeAnimation, string> AnimationNames { get; } = new Dictionary<EmployeeAnimation, string>
    {
        [EmployeeAnimation.StayIdle] = "stay_idle",
        [EmployeeAnimation.StayActing] = "stay_acting",
        [EmployeeAnimation.SitIdle] = "sit_idle",
        [EmployeeAnimation.SitWorkTyping] = "sit_work_typing",
        [EmployeeAnimation.SitWorkIdle] = "sit_work_idle",
        [EmployeeAnimation.StayActingCamera] = "stay_acting_camera",
        [EmployeeAnimation.StaySorting] = "stay_sorting",
        [EmployeeAnimation.SitIdleChair] = "sit_idle_chair",
    };

    /// <summary>Setting it behaves like <see cref="PlayAnim"/>.</summary>
    public EmployeeAnimation CurrentAnimation
    {
        get => _currentAnimation;
        set => PlayAnim(value);
    }

    /// <summary>The engine animator that plays the clips.</summary>
    public EngineAnimator Animator => _animator;

    /// <summary>The calendar whose pause this character follows, or none (it then never pauses).</summary>
    public GameDateService? GameDateService
    {
        get => _gameDateService;
        set => _gameDateService = value;
    }

    public void Initialize(GameDateService gameDateService)
    {
        _gameDateService = gameDateService;
        SubscribeToPause();
    }

    /// <summary>Switches to another animation; asking for the current one leaves its clip running where it is.</summary>
    /// <param name="force">Kept for callers that ask for a fresh start; the current clip is never restarted.</param>
    public void PlayAnim(EmployeeAnimation animation, bool force = false)
    {
        if (animation == _currentAnimation)
            return;
        _currentAnimation = animation;
        OnCurrentAnimationChanged?.Invoke();
    }

    public void SubscribeToPause()
    {
        _pauseSubscription?.Dispose();
        _pauseSubscription = null;
        if (_gameDateService is null || !IsActiveAndEnabled)
            return;

        // The calendar's pause flag reports its current value first, then every change.
        _pauseSubscription = _gameDateService.IsPaused.Subscribe(SetPaused);
    }

    public void SetPaused(bool paused) => _animator.Speed = paused ? 0f : 1f;

    public void RefreshAnimation() =>
        _animator.Play(AnimationNames[_currentAnimation], 0, _random.Range(0f, 1f));

    protected override void OnEnable()
    {
        RefreshAnimation();
        SubscribeToPause();
        OnCurrentAnimationChanged += RefreshAnimation;
    }

    protected override void OnDisable()
    {
        _pauseSubscription?.Dispose();
        _pauseSubscription = null;
        OnCurrentAnimationChanged -= RefreshAnimation;
    }
}
