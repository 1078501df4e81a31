using R3;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.LoadGame;
using Solvane.UI.Screens.Settings;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.MainMenu;

/// <summary>The in-game menu: continue, save by hand, load, a new studio and the settings.</summary>
public sealed class MainMenuViewModel : ScreenViewModelBase<MainMenuParams>
{
    private readonly ScreenManager _screenManager;
    private readonly CompanyService _companyService;
    private readonly SaveNotices _saveNotices;
    private readonly ReactiveProperty<bool> _canContinue = new(true);
    private readonly ReactiveProperty<bool> _canSave = new(true);

    public MainMenuViewModel(ScreenManager screenManager, CompanyService companyService, SaveNotices saveNotices)
    {
        _screenManager = screenManager;
        _companyService = companyService;
        _saveNotices = saveNotices;
        Cd.Add(_canContinue);
        Cd.Add(_canSave);
        ContinueCommand = Command(() => _screenManager.CloseAllTabs());
        SaveCommand = Command(Save);
        OpenLoadGameScreenCommand = Command(() =>
            _screenManager.Open(ScreenIds.LoadGame, new ToastParams(new ToastHeaderParams(LoadGameScreenHelper.GetHeader())), null));
        OpenNewGameScreenCommand = Command(() =>
            _screenManager.Open(ScreenIds.CreateCompany, new CreateCompanyParams(true, new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())), null));
        OpenSettingsScreenCommand = Command(() => _screenManager.Open(ScreenIds.Settings, new SettingsParams(), null));
    }

    public ReactiveCommand<Unit> ContinueCommand { get; }

    public ReactiveCommand<Unit> SaveCommand { get; }

    public ReactiveCommand<Unit> OpenLoadGameScreenCommand { get; }

    public ReactiveCommand<Unit> OpenNewGameScreenCommand { get; }

    public ReactiveCommand<Unit> OpenSettingsScreenCommand { get; }

    public ReadOnlyReactiveProperty<bool> CanContinue => _canContinue;

    public ReadOnlyReactiveProperty<bool> CanSave => _canSave;

    /// <summary>Without its own parameters (or with others) the menu offers everything.</summary>
    protected override void OnParamsSet(MainMenuParams? flags)
    {
        _canContinue.Value = flags?.CanContinue ?? true;
        _canSave.Value = flags?.CanSave ?? true;
    }

    /// <summary>
    /// Writes the company's manual slot at once (made on the first manual save) and returns to the game; when the
    /// save failed the menu stays, with a message on top.
    /// </summary>
    public void Save()
    {
        if (_companyService.HardSave())
            _screenManager.CloseAllTabs();
        else
            _saveNotices.ShowManualSaveFailed();
    }

    private ReactiveCommand<Unit> Command(Action action)
    {
        var command = new ReactiveCommand<Unit>();
        command.Subscribe(_ => action()).AddTo(Cd);
        Cd.Add(command);
        return command;
    }
}
