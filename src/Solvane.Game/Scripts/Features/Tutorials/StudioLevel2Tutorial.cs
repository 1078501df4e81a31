/*
 * Reacts to reaching studio level 2 with a two-page message. Activate opens page 1, whose button
 * runs OpenSecondPage; both pages come from CreatePageParams.
 */
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;

namespace Solvane.Features.Tutorials;

/// <summary>The second office, in two pages: the first page's button puts the second in its place.</summary>
public sealed class StudioLevel2Tutorial : Tutorial<StudioLevelUpCompletedSignal>
{
    /// <summary>
    /// Shown as the total in the pagination; adding a page also needs another step after
    /// OpenSecondPage.
    /// </summary>
    public const int PagesCount = 2;

    private readonly OnboardingAnalytics _onboardingAnalytics;

    public StudioLevel2Tutorial(SignalBus signalBus, OnboardingAnalytics onboardingAnalytics)
        : base(signalBus)
    {
        _onboardingAnalytics = onboardingAnalytics;
    }

    public override string TutorialId => "studio_level_2";

    public override void Activate() =>
        SignalBus.Fire(new OpenScreenSignal(ScreenId, CreatePageParams(1, OpenSecondPage), OpenScreenSignal.OpenType.Open, null));

    public override bool Matches(StudioLevelUpCompletedSignal signal) => signal.NewLevel == 2;

    /// <summary>
    /// The page number goes into the text keys, so page 2 reads studio_level_2_2_header and
    /// studio_level_2_2_body.
    /// </summary>
    private ToastParams CreatePageParams(int page, Action? continueAction) =>
        new(
            new ToastContinueButtonParams(continueAction, Text(ContinueButtonKey), closeAfterApply: false),
            new ToastHeaderParams(Text($"{TutorialId}_{page}{HeaderSuffix}")),
            new ToastBodyParams(Text($"{TutorialId}_{page}{BodySuffix}")),
            new ToastPaginationParams(page, PagesCount))
        {
            Placement = Placement,
        };

    private void OpenSecondPage()
    {
        // Only page 2 is tracked here, because TutorialService tracks page 1 before it calls
        // Activate.
        _onboardingAnalytics.TrackTutorialShown(TutorialId, 2);
        // Replace swaps out page 1 instead of opening a second toast; page 2 has no continue
        // action, so the sequence ends there.
        SignalBus.Fire(new OpenScreenSignal(ScreenId, CreatePageParams(2, null), OpenScreenSignal.OpenType.Replace, null));
    }
}
