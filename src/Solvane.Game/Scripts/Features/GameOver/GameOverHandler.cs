using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.MainMenu;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.GameOver;

/// <summary>
/// Bankruptcy. A warning comes once per fall below zero; at the debt limit the game is over and the only way on is
/// the main menu, with neither continue nor save. After each switch-on the checks wait for the studio screen.
/// </summary>
public sealed class GameOverHandler : IInitializable, IDisposable, IGameService
{
    public const int BankruptcyWarningMoney = 0;
    public const long BankruptcyGameOverMoney = -200000;

    public const string ToastScreenId = "Toast";
    public const string MainMenuScreenId = "MainMenu";
    public const string EventsTable = "events";

    private readonly MoneyService _moneyService;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly ProgressionAnalytics _progressionAnalytics;
    private readonly Action<StudioScreenOpenedSignal> _onStudioScreenOpened;
    private IDisposable? _disposables;
    private bool _hasShownBankruptcyWarning;
    private bool _isToastOpened;
    private bool _suppressChecksUntilStudioOpened;
    private bool _enabled;

    public GameOverHandler(MoneyService moneyService, GameDateService gameDateService, SignalBus signalBus, ProgressionAnalytics progressionAnalytics)
    {
        _moneyService = moneyService;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _progressionAnalytics = progressionAnalytics;
        _onStudioScreenOpened = _ => OnStudioScreenOpened();
    }

    public void Initialize()
    {
    }

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            // Both observables announce their current value at once, so both checks run now under the flags as
            // they stood before this call; only then do the checks start waiting for the studio screen.
            _disposables = Disposable.Combine(
                _moneyService.CurrentMoney.Subscribe(_ => CheckMoney()),
                _gameDateService.CurrentDate.Subscribe(_ => CheckGameOver()));
            _hasShownBankruptcyWarning = false;
            _suppressChecksUntilStudioOpened = true;
            _signalBus.Subscribe(_onStudioScreenOpened);
        }
        else
        {
            _disposables?.Dispose();
            _disposables = null;
            _signalBus.TryUnsubscribe(_onStudioScreenOpened);
        }
    }

    public void Dispose() => SetEnabled(false);

    private long? Money => _moneyService.CurrentMoney.CurrentValue?.Value;

    private void OnStudioScreenOpened()
    {
        _suppressChecksUntilStudioOpened = false;
        CheckGameOver();
    }

    private void CheckGameOver()
    {
        if (_isToastOpened || _suppressChecksUntilStudioOpened || Money is not { } money)
            return;
        if (money > BankruptcyGameOverMoney)
            return;
        _progressionAnalytics.TrackGameOver();
        OpenMessage("game_over_bankruptcy_header", "game_over_bankruptcy_body", "game_over_main_menu", closeAfterApply: false, ReturnToMainMenu);
    }

    private void CheckMoney()
    {
        CheckGameOver();
        if (_suppressChecksUntilStudioOpened || Money is not { } money)
            return;
        if (money < BankruptcyWarningMoney)
        {
            if (money <= BankruptcyGameOverMoney || _hasShownBankruptcyWarning || _isToastOpened)
                return;
            _hasShownBankruptcyWarning = true;
            _progressionAnalytics.TrackBankruptcyWarning();
            OpenMessage("game_over_bankruptcy_warning_header", "game_over_bankruptcy_warning_body", "game_over_continue", closeAfterApply: true, applyAction: null);
        }
        else
        {
            // Back in the black: the next fall below zero warns again.
            _hasShownBankruptcyWarning = false;
        }
    }

    private void OpenMessage(string header, string body, string button, bool closeAfterApply, Action? applyAction)
    {
        _isToastOpened = true;
        var parameters = new ToastParams(
            new ToastContinueButtonParams(
                () =>
                {
                    _isToastOpened = false;
                    applyAction?.Invoke();
                },
                Events(button),
                closeAfterApply),
            new ToastHeaderParams(Events(header)),
            new ToastBodyParams(Events(body)));
        _signalBus.Fire(new OpenScreenSignal(ToastScreenId, parameters, OpenScreenSignal.OpenType.Open, null));
    }

    // The company's saves stay as they are; the player may load any slot from the menu.
    private void ReturnToMainMenu() =>
        _signalBus.Fire(new OpenScreenSignal(MainMenuScreenId, new MainMenuParams(canContinue: false, canSave: false), OpenScreenSignal.OpenType.Open, null));

    private static LocalizedString Events(string key) => new(EventsTable, key);
}
