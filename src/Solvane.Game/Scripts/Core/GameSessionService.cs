using Solvane.Core.Company;
using Solvane.Engine.Runtime;

namespace Solvane.Core;

/// <summary>
/// The one way a save slot becomes the game being played: every game service off, the slot loaded, the screens the
/// caller shows for it, every service on again. Start-up, the load-game list and company creation all come here.
/// </summary>
public sealed class GameSessionService
{
    private readonly CompanyService _companyService;
    private readonly CompanyStorageHandler _companies;
    private readonly GameServicesHandler _services;
    private readonly IEngineLog _log;

    public GameSessionService(CompanyService companyService, CompanyStorageHandler companies, GameServicesHandler services, IEngineLog log)
    {
        _companyService = companyService;
        _companies = companies;
        _services = services;
        _log = log;
    }

    /// <summary>
    /// Loads the slot and runs <paramref name="showScreens"/> (the home screen at start-up, closing the menus after a
    /// load or a new company) while the services are still off. A slot that no company owns is refused before anything
    /// is touched: the services, the loaded company and the screens stay as they were, and the result is false. A
    /// load that reports failure shows no screens and leaves the services off, and the result is false too.
    /// </summary>
    public bool Load(Guid saveId, GameLoadSource source, Action showScreens)
    {
        ArgumentNullException.ThrowIfNull(showScreens);
        if (_companies.GetCompanyBySaveId(saveId) is null)
        {
            _log.Error($"The save slot {saveId:D} belongs to no company; nothing was loaded.");
            return false;
        }

        _services.SetEnabled(false);
        if (!_companyService.Load(saveId, source))
            return false;
        showScreens();
        _services.SetEnabled(true);
        return true;
    }
}
