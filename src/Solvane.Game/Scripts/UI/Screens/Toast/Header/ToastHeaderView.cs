/*
 * Writes the view model's header into the label.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastHeaderView : ViewBase<ToastHeaderViewModel>
{
    public LocalizedText? Lse { get; init; }

    protected override void OnBind()
    {
        Model.Header.Subscribe(header =>
        {
            // Null means no header part was found yet; skipping it keeps a text the screen gave
            // the label itself.
            if (header is not null && Lse is { } lse)
                lse.StringReference = header;
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
