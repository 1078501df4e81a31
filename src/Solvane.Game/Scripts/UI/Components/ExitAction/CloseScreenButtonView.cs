/*
 * Forwards each button click to the view model's command, which decides what closing means; the
 * subscription is kept in Bindings.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ExitAction;

public sealed class CloseScreenButtonView : ViewBase<CloseScreenButtonViewModel>
{
    public required Button Button { get; init; }

    protected override void OnBind() =>
        Button.OnClick.Subscribe(_ => Model.ClickCommand.Execute(Unit.Default)).AddTo(Bindings);

    protected override void OnUnbind()
    {
    }
}
