using R3;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.Toast;

/// <summary>The pop-up view of a toast screen; its optional apply button runs the view model's apply.</summary>
public class ToastView : PopUpViewBase<ToastViewModel>
{
    public ToastView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public Button? ApplyButton { get; init; }

    protected override void OnBind()
    {
        ApplyButton?.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
