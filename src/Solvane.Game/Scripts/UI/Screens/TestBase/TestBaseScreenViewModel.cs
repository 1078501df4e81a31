using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestBase;

/// <summary>The blank developer screen; it keeps no parameters.</summary>
public sealed class TestBaseScreenViewModel : ScreenViewModelBase
{
    public override void SetParams(IScreenParams? param)
    {
    }
}
