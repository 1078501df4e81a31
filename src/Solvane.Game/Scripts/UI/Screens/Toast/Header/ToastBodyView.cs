/*
 * Writes the view model's body into the label while the view is bound.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastBodyView : ViewBase<ToastBodyViewModel>
{
    public LocalizedText? Lse { get; init; }

    protected override void OnBind()
    {
        Model.Body.Subscribe(body =>
        {
            if (Lse is not { } lse)
                return;
            // A null body leaves the label's reference alone, yet the refresh below still runs.
            if (body is not null)
                lse.StringReference = body;
            lse.RefreshString();
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
