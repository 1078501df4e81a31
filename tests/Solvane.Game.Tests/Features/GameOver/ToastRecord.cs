/*
 * Flattens a fired OpenScreenSignal into a record of plain values that a test can compare. Of
 * asserts while it reads, so a signal that is not an open, carries an OnOpened callback or lacks
 * component parameters fails the test there.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.GameOver;

/// <summary>What a test reads of an opened toast: its screen, its texts by key and its continue button.</summary>
public sealed record ToastRecord(string ScreenId, string? Header, string? Body, string? Button, bool CloseAfterApply, Action? Apply)
{
    public static ToastRecord Of(OpenScreenSignal signal)
    {
        var parts = Assert.IsAssignableFrom<IScreenComponentsParams>(signal.ScreenParams);
        Assert.Equal(OpenScreenSignal.OpenType.Open, signal.Type);
        Assert.Null(signal.OnOpened);
        // A toast without this component still gives a record: text and action are null and
        // CloseAfterApply is false, the same false a button that stays open gives.
        var button = parts.GetComponentParams<ToastContinueButtonParams>();
        return new ToastRecord(
            signal.ScreenId,
            Key(parts.GetComponentParams<ToastHeaderParams>()?.Header),
            Key(parts.GetComponentParams<ToastBodyParams>()?.Body),
            Key(button?.ApplyButtonText),
            button?.CloseAfterApply ?? false,
            button?.ApplyAction);
    }

    /// <summary>"table/key" of a text.</summary>
    public static string? Key(LocalizedString? text) => text?.ToString();
}
