/*
 * Keeps the offered programs, the pick, the movie's name and the apply button's state in step with
 * the marketing and money services. A change in either service runs Refresh, which rebuilds the
 * cards' data, drops a pick that is no longer offered and works out CanApply. ToggleProgram
 * changes only the pick, whose subscription then runs RefreshCanApply. Apply buys the pick through
 * the marketing service and closes the screen on success.
 */
using R3;
using Solvane.Features.Money;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Marketing;

/// <summary>
/// The marketing programs on offer for the movie being shot; the player picks one (a second tap clears the pick) and
/// buys it. The list, the prices' colours and the apply button follow the money: every change rebuilds the list and
/// the pick stays while its program is still offered.
/// </summary>
public sealed class MarketingViewModel : ScreenViewModelBase
{
    private readonly MovieMarketingService _marketingService;
    private readonly MovieMarketingConfig _marketingConfig;
    private readonly MovieCreationService _movieCreationService;
    private readonly MoneyService _moneyService;
    private readonly ScreenManager _screenManager;
    private readonly IllustrationSprites _illustrations;
    private readonly ReactiveProperty<IReadOnlyList<MarketingProgramCardDto>> _programs = new([]);
    /// <summary>
    /// Holds no ids or one: ToggleProgram and Refresh are the writers, and both replace the list
    /// instead of changing it in place.
    /// </summary>
    private readonly ReactiveProperty<IReadOnlyList<string>> _selectedProgramIds = new([]);
    private readonly ReactiveProperty<string> _movieName = new(string.Empty);
    private readonly ReactiveProperty<bool> _canApply = new(false);

    public MarketingViewModel(
        MovieMarketingService marketingService,
        MovieMarketingConfig marketingConfig,
        MovieCreationService movieCreationService,
        MoneyService moneyService,
        ScreenManager screenManager,
        IllustrationSprites illustrations)
    {
        _marketingService = marketingService;
        _marketingConfig = marketingConfig;
        _movieCreationService = movieCreationService;
        _moneyService = moneyService;
        _screenManager = screenManager;
        _illustrations = illustrations;
        Cd.Add(_programs);
        Cd.Add(_selectedProgramIds);
        Cd.Add(_movieName);
        Cd.Add(_canApply);
        ApplyCommand = new ReactiveCommand<Unit>();
        Cd.Add(ApplyCommand);

        // The subscriptions come after the fields are set, since a source that emits on
        // subscription runs Refresh from inside the constructor.
        _marketingService.CurrentMarketing.Subscribe(_ => Refresh()).AddTo(Cd);
        _moneyService.CurrentMoney.Subscribe(_ => Refresh()).AddTo(Cd);
        _selectedProgramIds.Subscribe(_ => RefreshCanApply()).AddTo(Cd);
        ApplyCommand.Subscribe(_ => Apply()).AddTo(Cd);
        // Fills the values even if neither service has emitted during the subscriptions above.
        Refresh();
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<MarketingProgramCardDto>> Programs => _programs;

    /// <summary>The pick: one program id or none.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<string>> SelectedProgramIds => _selectedProgramIds;

    public ReadOnlyReactiveProperty<string> MovieName => _movieName;

    public ReadOnlyReactiveProperty<bool> CanApply => _canApply;

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public void Refresh()
    {
        var available = _marketingService.GetAvailablePrograms();
        // CreateDto gives null for a program without configuration, and OfType drops those. ToList
        // fixes the result, so the search below and the view read the same cards without creating
        // them again.
        _programs.OnNext(available.Select(CreateDto).OfType<MarketingProgramCardDto>().ToList());
        // The programs are published first because the pick is checked against the new list. With
        // pick "a" and offers "a" and "b" the pick stays; with only "b" on offer it becomes empty.
        var kept = _selectedProgramIds.Value.FirstOrDefault(id => _programs.Value.Any(p => p.ProgramId == id));
        _selectedProgramIds.OnNext(kept is null ? [] : [kept]);
        _movieName.Value = _movieCreationService.CurrentMovie.CurrentValue?.Movie?.Name ?? string.Empty;
        // The pick's subscription also does this, but it does not exist yet when a refresh runs
        // during the constructor's first subscriptions.
        RefreshCanApply();
    }

    /// <summary>A tap on a card: it becomes the pick, or clears it when it was the pick.</summary>
    public void ToggleProgram(string programId)
    {
        if (string.IsNullOrEmpty(programId))
            return;
        // With "a" picked, a tap on "a" gives an empty list and a tap on "b" gives just "b", so
        // two programs are never picked together.
        _selectedProgramIds.OnNext(_selectedProgramIds.Value.Contains(programId) ? [] : [programId]);
    }

    public void RefreshCanApply()
    {
        var pick = _selectedProgramIds.Value;
        // An empty pick needs its own answer: All is true for an empty list and the sum would be
        // 0, so the test below would come down to CanMinus(0).
        if (pick.Count == 0)
        {
            _canApply.Value = false;
            return;
        }

        var available = _marketingService.GetAvailablePrograms();
        // Each cost is widened to long before adding, so the total is held in 64 bits.
        var price = pick.Sum(id => (long)_marketingService.GetProgramCost(id));
        _canApply.Value = pick.All(available.Contains) && _moneyService.CanMinus(price);
    }

    public void Apply()
    {
        var pick = _selectedProgramIds.Value;
        // The conditions run left to right, so the purchase is attempted only with a pick and
        // CanApply true, and the screen closes only when the service returns true. The pick is
        // read once above, so a refresh set off by the purchase does not change it midway.
        if (pick.Count > 0 && _canApply.Value && _marketingService.ApplyPrograms(pick.ToList()))
            _screenManager.CloseTop();
    }

    /// <summary>
    /// Returns null for an id the configuration does not know. Whether the price can be paid is
    /// fixed in the card when it is made, which is why a change of money has to rebuild the list.
    /// </summary>
    public MarketingProgramCardDto? CreateDto(string programId)
    {
        if (_marketingConfig.GetProgram(programId) is null)
            return null;
        var cost = _marketingService.GetProgramCost(programId);
        var card = new MarketingCardDto(programId, cost, _moneyService.CanMinus(cost), _illustrations.Find(_marketingConfig.GetIllustration(programId)));
        return new MarketingProgramCardDto(programId, card);
    }
}
