using System.Numerics;
using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.InfinityToast;

/// <summary>The self-stacking toast; each copy sits a step down and to the right of the one below, so the stack reads as one.</summary>
public sealed class InfinityToastView : ToastView
{
    private const float StackOffset = 36f;

    public InfinityToastView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public Button? OpenNewButton { get; init; }

    protected override void OnBind()
    {
        base.OnBind();
        if (VM is InfinityToastViewModel infinity)
            OpenNewButton?.OnClick.Subscribe(_ => infinity.OpenNewCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    protected override void OnBaseSortingOrderChanged(int baseOrder)
    {
        if (Window is { } window)
        {
            var depth = baseOrder / ScreenManager.OrderStep % 8;
            window.AnchoredPosition = new Vector2(depth * StackOffset, -depth * StackOffset);
        }
    }
}
