/*
 * Binds nothing, because the template sets the caption and the view model exposes no state.
 */
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestBase;

public sealed class TestBaseScreenView : ScreenViewBase<TestBaseScreenViewModel>
{
    protected override void OnBind()
    {
    }

    protected override void OnUnbind()
    {
    }
}
