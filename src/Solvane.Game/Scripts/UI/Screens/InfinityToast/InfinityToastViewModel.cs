using R3;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.InfinityToast;

/// <summary>A developer toast whose button opens one more copy of itself on top, to try deep stacks.</summary>
public sealed class InfinityToastViewModel : ToastViewModel
{
    public InfinityToastViewModel(ScreenManager screenManager)
        : base(screenManager)
    {
        OpenNewCommand = new ReactiveCommand<Unit>();
        OpenNewCommand.Subscribe(_ => OnOpenNew()).AddTo(Cd);
        Cd.Add(OpenNewCommand);
    }

    public ReactiveCommand<Unit> OpenNewCommand { get; }

    private void OnOpenNew() =>
        ScreenManager.Open(ScreenIds.InfinityToast, new ToastParams(new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())), null);
}
