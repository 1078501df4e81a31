/*
 * Gathers the save slots of the stored companies into a sorted list and tracks which one is
 * selected. The constructor reads the stores and builds SavesCollection, which is not refreshed
 * afterwards. The three select commands only move _selectedSaveIndex, which the view watches
 * through SelectedSaveIndex. OnApply turns that index back into a save id and asks the session to
 * load it.
 */
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>
/// Every slot of every company, newest first; arrows and taps pick one and apply loads it. The list is read once,
/// when the pop-up opens.
/// </summary>
public sealed class LoadGameViewModel : ToastViewModel
{
    private readonly GameSessionService _session;
    private readonly GameDateService _gameDateService;
    private readonly FollowersService _followersService;
    private readonly MoneyService _moneyService;
    private readonly GameSaveService _gameSaveService;
    private readonly StudioService _studioService;
    private readonly SaveNotices _saveNotices;
    /// <summary>
    /// An index into SavesCollection. It stays 0 when the list is empty, so the count has to be
    /// checked before it is used.
    /// </summary>
    private readonly ReactiveProperty<int> _selectedSaveIndex = new(0);

    public LoadGameViewModel(
        ScreenManager screenManager,
        CompanyStorageHandler companyStorageHandler,
        GameSessionService session,
        GameDateService gameDateService,
        FollowersService followersService,
        MoneyService moneyService,
        GameSaveService gameSaveService,
        StudioService studioService,
        SaveNotices saveNotices)
        : base(screenManager)
    {
        _session = session;
        _gameDateService = gameDateService;
        _followersService = followersService;
        _moneyService = moneyService;
        _gameSaveService = gameSaveService;
        _studioService = studioService;
        _saveNotices = saveNotices;
        // The property, the commands and their subscriptions go into Cd, so they are disposed
        // together with the view model.
        Cd.Add(_selectedSaveIndex);

        SelectSaveCommand = new ReactiveCommand<Guid>();
        SelectSaveCommand.Subscribe(SelectSave).AddTo(Cd);
        Cd.Add(SelectSaveCommand);
        TrySelectNextSaveCommand = new ReactiveCommand<Unit>();
        TrySelectNextSaveCommand.Subscribe(_ => TrySelectNextSave()).AddTo(Cd);
        Cd.Add(TrySelectNextSaveCommand);
        TrySelectPreviousSaveCommand = new ReactiveCommand<Unit>();
        TrySelectPreviousSaveCommand.Subscribe(_ => TrySelectPreviousSave()).AddTo(Cd);
        Cd.Add(TrySelectPreviousSaveCommand);

        var entries = new List<LoadGameSaveCardModel>();
        // A company gives up to two entries, one automatic and one manual. A slot that is null or
        // holds the empty id is skipped, so a company with neither adds nothing.
        foreach (var company in companyStorageHandler.GetCompanies())
        {
            var name = company.Name ?? "";
            if (company.AutoSave is { } auto && auto.Value != Guid.Empty)
                entries.Add(CreateSaveCardModel(SaveType.Auto, auto.Value, name));
            if (company.HardSave is { } hard && hard.Value != Guid.Empty)
                entries.Add(CreateSaveCardModel(SaveType.Hard, hard.Value, name));
        }

        // OrderByDescending is stable: slots written at the same moment keep company order, automatic first.
        SavesCollection = entries.OrderByDescending(e => e.SaveDateTime).ToList();
        _selectedSaveIndex.OnNext(0);
    }

    public ReactiveCommand<Guid> SelectSaveCommand { get; }

    public ReactiveCommand<Unit> TrySelectNextSaveCommand { get; }

    public ReactiveCommand<Unit> TrySelectPreviousSaveCommand { get; }

    public ReadOnlyReactiveProperty<int> SelectedSaveIndex => _selectedSaveIndex;

    public IReadOnlyList<LoadGameSaveCardModel> SavesCollection { get; }

    /// <summary>
    /// Looks up each value by save id in its own service and copies the numbers, so the fans and
    /// money on a card do not follow later changes. A save with no recorded date gets
    /// DateTime.MinValue, which puts it at the end of the newest-first list.
    /// </summary>
    public LoadGameSaveCardModel CreateSaveCardModel(SaveType saveType, Guid saveId, string companyName) => new()
    {
        SaveId = saveId,
        CompanyName = companyName,
        SaveType = saveType,
        GameDate = _gameDateService.Get(saveId),
        Fans = _followersService.Get(saveId).Value,
        Money = _moneyService.Get(saveId).Value,
        SaveDateTime = _gameSaveService.Get(saveId)?.Date?.Value ?? DateTime.MinValue,
        StudioLevel = _studioService.Get(saveId).Level,
    };

    /// <summary>Selects the slot's entry again even when it is already selected, so its card is centred once more.</summary>
    public void SelectSave(Guid saveId)
    {
        // FindIndex gives -1 for an id that is not in the list, and the selection then stays where
        // it was.
        var index = SavesCollection.ToList().FindIndex(e => e.SaveId == saveId);
        // OnNext publishes even an unchanged index, whereas setting Value to an equal number would
        // notify nobody.
        if (index >= 0)
            _selectedSaveIndex.OnNext(index);
    }

    /// <summary>
    /// Stops at the last entry instead of wrapping round: with three saves, index 2 stays 2. An
    /// empty list compares 0 &lt; -1 and does nothing.
    /// </summary>
    public void TrySelectNextSave()
    {
        if (_selectedSaveIndex.Value < SavesCollection.Count - 1)
            _selectedSaveIndex.Value++;
    }

    /// <summary>
    /// Stops at the first entry, so the index never goes below 0.
    /// </summary>
    public void TrySelectPreviousSave()
    {
        if (_selectedSaveIndex.Value > 0)
            _selectedSaveIndex.Value--;
    }

    protected override void OnApply()
    {
        // With nothing to load the pop-up stays as it is; the check also keeps Clamp from getting
        // a maximum of -1.
        if (SavesCollection.Count == 0)
            return;
        // CloseAllTabs is passed to Load as a callback and not called here, so this method closes
        // nothing itself when the load fails.
        var selected = SavesCollection[Math.Clamp(_selectedSaveIndex.Value, 0, SavesCollection.Count - 1)];
        // A slot that does not load keeps the list open, with the message on top; the game goes on as it was.
        if (!_session.Load(selected.SaveId, GameLoadSource.LoadScreen, ScreenManager.CloseAllTabs))
            _saveNotices.ShowLoadFailed();
    }
}
