namespace Solvane.Engine.Tweening;

/// <summary>A point in a sequence that runs an action when the sequence passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(TweenRunner runner, Action action)
        : base(runner)
    {
        ArgumentNullException.ThrowIfNull(action);
        CompleteCallback = action;
    }

    public override float Duration => 0f;

    private protected override void Begin()
    {
    }

    private protected override void Apply(int loop, float t)
    {
    }
}
