using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Consent;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Scenes.GameScene;

/// <summary>
/// Runs once when the game scene starts, after every project-wide store has loaded: it continues the newest company
/// save, or at the very first launch shows the welcome message that leads to company creation; last, it offers the
/// analytics question.
/// </summary>
public sealed class GameSceneBootstrapper : IInitializable
{
    public const string TutorialsTable = "tutorials";
    public const string AvatarPreviewSceneName = "EmployeeAvatarPreview";

    private readonly ScreenManager _screenManager;
    private readonly GameSaveService _saveService;
    private readonly GameSessionService _session;
    private readonly CompanyStorageHandler _companies;
    private readonly GameSavesStorageHandler _saves;
    private readonly GameServicesHandler _servicesHandler;
    private readonly OnboardingAnalytics _onboardingAnalytics;
    private readonly AnalyticsConsentDialog _consentDialog;
    private readonly SaveNotices _saveNotices;
    private readonly SceneManager _scenes;
    private readonly IEngineLog _log;

    public GameSceneBootstrapper(
        ScreenManager screenManager,
        GameSaveService saveService,
        GameSessionService session,
        CompanyStorageHandler companies,
        GameSavesStorageHandler saves,
        GameServicesHandler servicesHandler,
        OnboardingAnalytics onboardingAnalytics,
        AnalyticsConsentDialog consentDialog,
        SaveNotices saveNotices,
        SceneManager scenes,
        IEngineLog log)
    {
        _screenManager = screenManager;
        _saveService = saveService;
        _session = session;
        _companies = companies;
        _saves = saves;
        _servicesHandler = servicesHandler;
        _onboardingAnalytics = onboardingAnalytics;
        _consentDialog = consentDialog;
        _saveNotices = saveNotices;
        _scenes = scenes;
        _log = log;
    }

    public void Initialize()
    {
        if (_scenes.IsRegistered(AvatarPreviewSceneName) && _scenes.GetScene(AvatarPreviewSceneName) is null)
            _scenes.LoadAdditive(AvatarPreviewSceneName);

        var hasSlots = _saveService.GetLastSaveId() != Guid.Empty;
        var saveId = hasSlots ? FindNewestOwnedSave() : Guid.Empty;
        // A slot that fails to load starts the game as a first launch rather than on a home screen of no company.
        if (saveId == Guid.Empty || !_session.Load(saveId, GameLoadSource.AppStart, _screenManager.OpenHomePage))
        {
            // The services stay off until company creation loads the new company.
            _servicesHandler.SetEnabled(false);
            var parameters = new ToastParams(
                new ToastContinueButtonParams(OpenCompanyCreation, new LocalizedString(TutorialsTable, "continue_button"), closeAfterApply: false),
                new ToastHeaderParams(new LocalizedString(TutorialsTable, "first_launch_header")),
                new ToastBodyParams(new LocalizedString(TutorialsTable, "first_launch_body")));
            _screenManager.Open(ScreenIds.Toast, parameters, null);
            // Slots that no company owns are not a first launch, whatever the screen says.
            if (!hasSlots)
                _onboardingAnalytics.TrackFirstLaunchShown();
        }

        // Damaged files and a folder that takes no writes are told before anything else is read.
        _saveNotices.ShowStartupProblems();
        _consentDialog.TryShow();
    }

    /// <summary>
    /// The newest slot a company owns. A newest slot whose company is gone (a companies file lost or replaced) would
    /// open the game on no company at all, so older slots are tried in turn; only with no owned slot at all does the
    /// game start as a first launch.
    /// </summary>
    private Guid FindNewestOwnedSave()
    {
        var last = _saveService.GetLastSaveId();
        if (_companies.GetCompanyBySaveId(last) is not null)
            return last;
        foreach (var slot in _saves.GetSavesNewestFirst())
        {
            var id = slot.Id?.Value ?? Guid.Empty;
            if (id == Guid.Empty)
                continue;
            if (_companies.GetCompanyBySaveId(id) is not null)
                return id;
            _log.Warning($"Start-up skipped the save slot {id:D}: no company owns it.");
        }

        return Guid.Empty;
    }

    private void OpenCompanyCreation() =>
        _screenManager.ReplaceTop(
            ScreenIds.CreateCompany,
            new CreateCompanyParams(false, new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())),
            null);
}
