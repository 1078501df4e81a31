/*
 * Holds the state of the company-creation form and turns it into a new company. A change of gender
 * reloads the lists of skins and outfits and resets the look to their first entries; the step
 * methods then publish changed copies of that look. Each name change recomputes CanApply, which
 * OnApply checks before it asks the creator service for a company, reports it to analytics and
 * loads its autosave. Failure to create or to load shows a notice.
 */
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;
using Solvane.Utils;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// Founding a company: two names, the director's gender and a look cycled through the player's skins and outfits.
/// Names are kept exactly as typed; apply needs both to show at least one visible character.
/// </summary>
public sealed class CreateCompanyViewModel : ToastViewModel<CreateCompanyParams>
{
    private readonly CompanyCreatorService _companyCreatorService;
    private readonly GameSessionService _session;
    private readonly EmployeesSkinsConfig _skinsConfig;
    private readonly OnboardingAnalytics _onboardingAnalytics;
    private readonly SaveNotices _saveNotices;
    private readonly ReactiveProperty<bool> _backActionAllowed = new(false);
    private readonly ReactiveProperty<EmployeeSkinVariableConfig?> _look = new(null);
    private readonly ReactiveProperty<bool> _canApply = new(false);
    /// <summary>
    /// Choices for the current gender, replaced as a whole by RefreshAvailableLooks; SkinId and
    /// WearId of the look are searched for in them when stepping.
    /// </summary>
    private List<string> _availableSkinIds = [];
    private List<string> _availableWearIds = [];

    public CreateCompanyViewModel(
        ScreenManager screenManager,
        CompanyCreatorService companyCreatorService,
        GameSessionService session,
        EmployeesSkinsConfig skinsConfig,
        OnboardingAnalytics onboardingAnalytics,
        SaveNotices saveNotices)
        : base(screenManager)
    {
        _companyCreatorService = companyCreatorService;
        _session = session;
        _skinsConfig = skinsConfig;
        _onboardingAnalytics = onboardingAnalytics;
        _saveNotices = saveNotices;
        Cd.Add(_backActionAllowed);
        Cd.Add(_look);
        Cd.Add(_canApply);
        Cd.Add(SelectedGender);
        Cd.Add(CompanyName);
        Cd.Add(AvatarName);

        CompanyName.Subscribe(_ => RefreshCanApply()).AddTo(Cd);
        AvatarName.Subscribe(_ => RefreshCanApply()).AddTo(Cd);
        // Runs RefreshAvailableLooks at once with the initial gender, so the lists and the first
        // look exist when the constructor ends. The skins config must therefore be assigned before
        // this line.
        SelectedGender.Subscribe(RefreshAvailableLooks).AddTo(Cd);
        SelectedGender.Value = EmployeeGender.Male;
    }

    public ReadOnlyReactiveProperty<bool> BackActionAllowed => _backActionAllowed;

    public ReactiveProperty<EmployeeGender> SelectedGender { get; } = new(EmployeeGender.Male);

    public ReactiveProperty<string?> CompanyName { get; } = new(null);

    public ReactiveProperty<string?> AvatarName { get; } = new(null);

    /// <summary>The chosen look; every change is a new object.</summary>
    public ReadOnlyReactiveProperty<EmployeeSkinVariableConfig?> EmployeeVariableSkinConfig => _look;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public bool CanSwitchSkin => _availableSkinIds.Count > 1;

    public bool CanSwitchWear => _availableWearIds.Count > 1;

    /// <summary>A name must show something: blanks, format marks and fillers alone do not count. It is never trimmed.</summary>
    public static bool IsValidName(string? name) => VisibleText.HasVisibleCharacter(name);

    /// <summary>0 for an empty list; otherwise the index wrapped into the list, also for negative steps.</summary>
    public static int WrapIndex(int index, int count) => count <= 0 ? 0 : (count + index % count) % count;

    protected override void OnParamsSet(CreateCompanyParams? param)
    {
        // Null parameters leave the flag as it is, which is false from the start, so the way back
        // is hidden unless it is asked for.
        if (param is not null)
            _backActionAllowed.Value = param.BackActionAllowed;
    }

    public void SelectNextSkin() => SelectSkin(1);

    public void SelectPreviousSkin() => SelectSkin(-1);

    public void SelectNextWear() => SelectWear(1);

    public void SelectPreviousWear() => SelectWear(-1);

    public void SelectSkin(int step)
    {
        var look = _look.Value;
        if (_availableSkinIds.Count == 0 || look is null)
            return;
        // An id that is missing from the list gives -1, which is raised to 0, so stepping goes on
        // as if the first skin were chosen.
        var position = Math.Max(0, _availableSkinIds.IndexOf(look.SkinId ?? ""));
        // The change is made on a clone because a reactive property skips a value equal to the one
        // it holds: altering the current object and assigning it again would notify nobody.
        var copy = DeepCloneUtility.DeepClone(look);
        // With three skins, a step of -1 from position 0 gives (3 + -1) % 3 = 2, the last one, and
        // a step of 1 from position 2 gives 0.
        copy.SkinId = _availableSkinIds[WrapIndex(position + step, _availableSkinIds.Count)];
        _look.Value = copy;
    }

    public void SelectWear(int step)
    {
        var look = _look.Value;
        if (_availableWearIds.Count == 0 || look is null)
            return;
        // A look without an outfit counts as being at the first one, so a step of 1 from there
        // picks the second.
        var position = string.IsNullOrEmpty(look.WearId) ? 0 : Math.Max(0, _availableWearIds.IndexOf(look.WearId));
        var copy = DeepCloneUtility.DeepClone(look);
        copy.WearId = _availableWearIds[WrapIndex(position + step, _availableWearIds.Count)];
        _look.Value = copy;
    }

    /// <summary>
    /// Null without a look, which makes the preview remove its character.
    /// </summary>
    public EmployeeSkinLayersConfig? GetPreviewSkinConfig() =>
        _look.Value is { } look ? _skinsConfig.GetVariableSkinLayersConfig(look) : null;

    protected override void OnApply()
    {
        // The greyed button can still be clicked, so this check is what stops an invalid form.
        // Passing it means both names were accepted by IsValidName, which the non-null reads below
        // rely on.
        if (!_canApply.Value)
            return;
        var companyName = CompanyName.Value!;
        var avatarName = AvatarName.Value!;
        var gender = SelectedGender.Value;
        // The service gets a copy of its own, apart from the look the form still holds. The look
        // is null when the gender has no player skins, and creation is then tried without one.
        var look = _look.Value is { } chosen ? DeepCloneUtility.DeepClone(chosen) : null;
        if (!_companyCreatorService.TryCreateNewCompany(companyName, avatarName, gender, look, out var company))
        {
            _saveNotices.ShowCompanyNotFounded();
            return;
        }

        // The second argument is true when the window offered no way back. Name lengths are
        // counted in UTF-16 units, so a character outside the basic plane adds 2.
        _onboardingAnalytics.TrackCompanyCreated(company, !_backActionAllowed.Value, gender, look?.SkinId, companyName.Length, avatarName.Length);
        // The company has been created by this point; a failed load only shows a notice and does
        // not undo that. Closing the tabs is handed to Load as a callback instead of being done
        // here.
        if (!_session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, ScreenManager.CloseAllTabs))
            _saveNotices.ShowLoadFailed();
    }

    private void RefreshCanApply() => _canApply.Value = IsValidName(CompanyName.Value) && IsValidName(AvatarName.Value);

    private void RefreshAvailableLooks(EmployeeGender gender)
    {
        // Both lists are replaced before the look is published, because its subscribers read
        // CanSwitchSkin and CanSwitchWear straight away and would otherwise see the previous
        // gender's counts.
        _availableSkinIds = _skinsConfig.GetPlayerSkinIds(gender);
        _availableWearIds = _skinsConfig.GetPlayerWearIds(gender);
        // Skins decide whether there is a look at all: without them it is null even if outfits
        // exist, while missing outfits only leave WearId null. An earlier choice is not kept when
        // the gender changes.
        _look.Value = _availableSkinIds.Count > 0
            ? new EmployeeSkinVariableConfig { SkinId = _availableSkinIds[0], WearId = _availableWearIds.Count > 0 ? _availableWearIds[0] : null }
            : null;
    }
}
