/*
 * Exposes the three services' reactive properties to the view unchanged. It holds the same
 * property objects the services hand out and subscribes to none of them, so it has nothing of its
 * own to dispose. Each value may be null, which the view handles.
 */
using R3;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.Core;

namespace Solvane.UI.Components.CompanyInfo;

/// <summary>The company bar: date, fans and money as the services publish them.</summary>
public sealed class CompanyInfoViewModel : ViewModelBase
{
    public CompanyInfoViewModel(GameDateService gameDateService, FollowersService followersService, MoneyService moneyService)
    {
        CurrentDate = gameDateService.CurrentDate;
        Followers = followersService.CurrentFollowers;
        Money = moneyService.CurrentMoney;
    }

    public ReadOnlyReactiveProperty<GameDateModel?> CurrentDate { get; }

    public ReadOnlyReactiveProperty<FollowersModel?> Followers { get; }

    public ReadOnlyReactiveProperty<MoneyModel?> Money { get; }
}
