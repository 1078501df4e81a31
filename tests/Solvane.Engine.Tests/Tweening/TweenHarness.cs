using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;

namespace Solvane.Engine.Tests.Tweening;

/// <summary>A loop with a tween runner, driven by hand in quarter seconds, which add up exactly in floats.</summary>
internal sealed class TweenHarness
{
    public const float Quarter = 0.25f;

    public TweenHarness()
    {
        Loop = new GameLoop(Log);
        Tweens = new TweenRunner(Loop);
    }

    public MemoryLog Log { get; } = new();

    public GameLoop Loop { get; }

    public TweenRunner Tweens { get; }

    /// <summary>A value for tweens to drive.</summary>
    public float Value { get; set; }

    public Tweener<float> Linear(float to, float duration) =>
        Tweens.To(() => Value, v => Value = v, to, duration).SetEase(Ease.Linear);

    public void Run(int frames = 1, float delta = Quarter)
    {
        for (var i = 0; i < frames; i++)
            Loop.RunFrame(delta);
    }
}
