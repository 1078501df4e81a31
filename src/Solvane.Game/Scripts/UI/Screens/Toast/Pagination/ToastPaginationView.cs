/*
 * Shows or hides the counter's scene object and writes its text, each from its own subscription.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Pagination;

public sealed class ToastPaginationView : ViewBase<ToastPaginationViewModel>
{
    public LocalizedText? Lse { get; init; }

    protected override void OnBind()
    {
        Model.IsVisible.Subscribe(visible => SceneObject.SetActive(visible)).AddTo(Bindings);
        Model.Pagination.Subscribe(text =>
        {
            // Null only lasts until the first counter arrives; hiding the counter later does not
            // clear its text.
            if (text is null || Lse is not { } lse)
                return;
            lse.StringReference = text;
            lse.RefreshString();
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
