using R3;
using Solvane.Engine.Ui;
using Solvane.Features.Money;
using Solvane.Game.Tests.Features;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieDistribution;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.WholeGame;

/// <summary>
/// Answers whatever screen is on top of the studio hub as a player would, by pressing its own buttons: an offer is
/// accepted or declined at random (a price the company cannot spare is declined), the release results get a few
/// channels the money allows, and every other screen is left by its back or continue button. The movie wizard's
/// screens are the movie maker's.
/// </summary>
public sealed class ScreenPlayer
{
    /// <summary>Frames a screen may stay on top, answered or waiting for its buttons, before it counts as stuck.</summary>
    private const int MaxFramesOnTop = 300;

    private readonly CompanyTestGame _game;
    private readonly Random _choices;
    private ScreenManager.ScreenInstance? _lastTop;
    private int _framesOnTop;

    public ScreenPlayer(CompanyTestGame game, Random choices)
    {
        _game = game;
        _choices = choices;
    }

    /// <summary>Offers of the events answered, either way.</summary>
    public int EventsAnswered { get; private set; }

    /// <summary>How often each screen was answered, by id.</summary>
    public Dictionary<string, int> Answered { get; } = [];

    /// <summary>
    /// Answers the top screen, or waits a frame for its buttons; false when the hub or a wizard screen is on top and
    /// the game is the player's to go on with.
    /// </summary>
    public bool AnswerTop()
    {
        var screens = _game.Host.Screens;
        if (screens.TopScreen is not { } top || top.Def.Id == ScreenIds.Studio || top.Def.Id.StartsWith("FilmCreation_", StringComparison.Ordinal))
        {
            _lastTop = null;
            return false;
        }

        if (ReferenceEquals(top, _lastTop))
        {
            if (++_framesOnTop > MaxFramesOnTop)
                throw new WholeGameFaultException($"The screen {top.Def.Id} ({top.ToastKey}) stayed on top, answered, for {MaxFramesOnTop} frames.");
        }
        else
        {
            _lastTop = top;
            _framesOnTop = 0;
        }

        if (Press(top))
        {
            Answered[top.Def.Id] = Answered.GetValueOrDefault(top.Def.Id) + 1;
        }

        // A closing screen fades out, the next one fades in; a screen not ready for input yet gets its frame too.
        _game.Host.App.Loop.RunFrame(0.1f);
        return true;
    }

    private bool Press(ScreenManager.ScreenInstance top)
    {
        if (top.ViewModel is MovieDistributionViewModel distribution)
            return PickChannels(distribution);
        if (Choice(top.Root) is { } choice)
        {
            var header = top.ToastKey ?? "";
            var (apply, decline, price) = choice;
            var money = _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;
            var accept = _choices.Next(2) == 0 && price * 3L <= money;
            var button = accept && apply.IsClickable() ? apply : decline;
            if (!button.IsClickable())
                return false;
            button.Press();
            if (header.Contains("events_", StringComparison.Ordinal))
                EventsAnswered++;
            return true;
        }

        if (_game.Host.App.GameScene!.Context.Resolve<ScreenBackKey>().TryPressBack())
            return true;
        foreach (var view in top.Root.GetComponentsInChildren<ToastContinueButtonView>())
        {
            if (view.ApplyButton is { } button && button.IsClickable())
            {
                button.Press();
                return true;
            }
        }

        return false;
    }

    /// <summary>The shown offer's two buttons and its price (0 when free).</summary>
    private static (Button Apply, Button Decline, int Price)? Choice(Solvane.Engine.Runtime.SceneObject root)
    {
        foreach (var view in root.GetComponentsInChildren<ToastApplyPaymentDialogueView>())
        {
            if (view.VM is { IsVisible.CurrentValue: true } vm && view.ApplyButton is { } apply && view.DeclineButton is { } decline)
                return (apply, decline, vm.ApplyCost.CurrentValue);
        }

        foreach (var view in root.GetComponentsInChildren<ToastApplyDialogueView>())
        {
            if (view.VM is { IsVisible.CurrentValue: true } && view.ApplyButton is { } apply && view.DeclineButton is { } decline)
                return (apply, decline, 0);
        }

        return null;
    }

    /// <summary>A few of the channels on offer, each at most a fifth of the money, then the apply.</summary>
    private bool PickChannels(MovieDistributionViewModel screen)
    {
        var money = _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;
        foreach (var type in screen.AvailableTypes.CurrentValue ?? [])
        {
            if (type.Cost * 5L <= money && _choices.Next(3) != 0 && !screen.PickedTypes.CurrentValue.Contains(type.Type))
            {
                screen.PickType.Execute(type.Type);
                money -= type.Cost;
            }
        }

        screen.RefreshCanApply();
        if (!screen.CanApply.CurrentValue)
        {
            foreach (var picked in screen.PickedTypes.CurrentValue.ToList())
                screen.PickType.Execute(picked);
            screen.RefreshCanApply();
        }

        screen.ApplyCommand.Execute(Unit.Default);
        return true;
    }
}
