using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>A free apply or decline choice: either button closes the toast before its command runs.</summary>
public sealed class ToastApplyDialogueViewModel : ToastChoiceViewModel
{
    public ToastApplyDialogueViewModel(ScreenManager screenManager, ScreenViewModelBase viewModel, EventsAnalytics eventsAnalytics)
        : base(screenManager, viewModel, eventsAnalytics)
    {
    }

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastApplyDialogueParams>();
        Show(part?.ApplyCommand, part?.DeclineCommand, part?.ApplyButtonText, part?.DeclineButtonText, part is not null);
        if (part is not null)
            EventsAnalytics.TrackOffered(part, part.ApplyButtonText, isPayment: false, cost: 0);
    }
}
