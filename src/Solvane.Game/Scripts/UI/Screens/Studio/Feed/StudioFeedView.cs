/*
 * Subscribes to the feed's four streams while bound and turns each value into a message object.
 * The three payout and salary streams get a fixed key and colour here, while the general stream
 * brings its own key and is coloured by sign. No message is kept, since each one destroys itself
 * after fading.
 */
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Studio.Feed;

/// <summary>Shows every message of the feed as a new line under <see cref="Root"/>, after the earlier ones; each fades on its own.</summary>
public sealed class StudioFeedView : ViewBase<StudioFeedViewModel>
{
    public required SceneObject Root { get; init; }

    /// <summary>Makes one message under the given parent.</summary>
    public required Func<SceneObject, StudioFeedMessage> MessageTemplate { get; init; }

    public Color PositiveColor { get; init; } = UiStyle.Money;

    public Color NegativeColor { get; init; } = UiStyle.Danger;

    protected override void OnBind()
    {
        Model.OnEmployeesSalaryExpense.Subscribe(v => Show(StudioFeedViewModel.SalaryExpenseKey, v, true, NegativeColor)).AddTo(Bindings);
        Model.OnMovieDistributionPayoutSignal.Subscribe(v => Show(StudioFeedViewModel.DistributionPayoutKey, v, true, PositiveColor)).AddTo(Bindings);
        Model.OnMovieDistributionReleasePayoutSignal.Subscribe(v => Show(StudioFeedViewModel.ReleasePayoutKey, v, true, PositiveColor)).AddTo(Bindings);
        // The sign picks the colour: -500 is drawn in NegativeColor, 500 in PositiveColor. Zero
        // never arrives, because the view model drops it.
        Model.OnEventChange.Subscribe(c => Show(c.LocalizationKey, c.Value, c.UseThousands, c.Value < 0 ? NegativeColor : PositiveColor)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void Show(string key, long value, bool useThousands, Color color)
    {
        // The text is set before Show starts the timed sequence, so the line is never displayed
        // without its content.
        var message = MessageTemplate(Root);
        message.Lse.StringReference = StudioFeedLocalizationHelper.Create(key, value, useThousands);
        message.Show(color);
    }
}
