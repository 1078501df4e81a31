using R3;
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Features.Employees;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Events;

/// <summary>
/// A loaded company with chosen money and fans whose event ids a test fires by hand; it reads the toasts the events
/// open and presses their buttons the way the toast screens do, and scripts the draws of the outcomes.
/// </summary>
public sealed class EventsGame : IDisposable
{
    public EventsGame(long money = 1_000_000, int fans = 0, string? events = null, int researchPoints = 0, IReadOnlyList<Solvane.Engine.Container.Installer>? extraInstallers = null, bool recordAnalytics = false, (int Year, int Month, int Week)? start = null)
    {
        Random = new ScriptedRandomSource();
        Game = new CompanyTestGame(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game(start ?? (1950, 0, 0), money: money, fans: fans, researchPoints: researchPoints),
            [EventsTestSettings.Name] = events ?? EventsTestSettings.None,
        }, extraInstallers: [Random.Installer(), .. extraInstallers ?? []], recordAnalytics: recordAnalytics);
        Opened = Game.Record<OpenScreenSignal>();
        // Founded as the creation screen does, so the staff is hired.
        var company = Game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Mara Vell", EmployeeGender.Female, null);
        Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        Game.Resolve<AnalyticsDeviceStats>().SetCurrentCompany(company.Id!.Value);
        Company = company;
    }

    public CompanyTestGame Game { get; }

    public CompanyModel Company { get; }

    public ScriptedRandomSource Random { get; }

    public List<OpenScreenSignal> Opened { get; }

    public long Money => Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    public int Fans => Game.Resolve<FollowersService>().CurrentFollowers.CurrentValue!.Value;

    public int Week => Game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    public OpenScreenSignal Last => Assert.IsType<OpenScreenSignal>(Opened.LastOrDefault(), exactMatch: true);

    public IScreenComponentsParams LastParts => Assert.IsAssignableFrom<IScreenComponentsParams>(Last.ScreenParams);

    public string? Header => LastParts.GetComponentParams<ToastHeaderParams>()?.Header.TableEntryReference.Key;

    public string? Body => LastParts.GetComponentParams<ToastBodyParams>()?.Body.TableEntryReference.Key;

    /// <summary>The last toast's body argument of that name.</summary>
    public object? Argument(string name) =>
        LastParts.GetComponentParams<ToastBodyParams>()?.Body.Arguments.TryGetValue(name, out var value) == true ? value : null;

    /// <summary>The price on the last toast's accept button; null for a free offer.</summary>
    public int? Price => LastParts.GetComponentParams<ToastApplyPaymentDialogueParams>()?.ApplyCost?.CurrentValue;

    public void Fire(string eventId) => Game.Resolve<TimelineService>().FireSignal(eventId);

    public void Apply() => Choice(Last).Apply!.Execute(Unit.Default);

    public void Decline() => Choice(Last).Decline!.Execute(Unit.Default);

    /// <summary>Presses a button of the last offer as its dialogue does: through the events tracker, with the apply text.</summary>
    public void Press(bool apply)
    {
        var parts = LastParts;
        var (applyCommand, declineCommand) = Choice(Last);
        var applyText = parts.GetComponentParams<ToastApplyPaymentDialogueParams>()?.ApplyButtonText ?? parts.GetComponentParams<ToastApplyDialogueParams>()!.ApplyButtonText;
        Game.Resolve<Solvane.Features.Analytics.Trackers.EventsAnalytics>().TrackChoice(applyText, apply, () => (apply ? applyCommand : declineCommand)!.Execute(Unit.Default));
    }

    /// <summary>Accepts the latest offer of that event, whatever opened after it.</summary>
    public void Apply(string eventId) => Choice(OfferOf(eventId)).Apply!.Execute(Unit.Default);

    public void Decline(string eventId) => Choice(OfferOf(eventId)).Decline!.Execute(Unit.Default);

    /// <summary>The headers of the toasts opened so far, by key, in order.</summary>
    public List<string?> Headers() =>
        Opened.Select(s => (s.ScreenParams as IScreenComponentsParams)?.GetComponentParams<ToastHeaderParams>()?.Header.TableEntryReference.Key).ToList();

    /// <summary>Presses the continue button of the last toast, a result message.</summary>
    public void Continue()
    {
        var button = LastParts.GetComponentParams<ToastContinueButtonParams>() ?? throw new InvalidOperationException("The last toast has no continue button.");
        button.ApplyAction?.Invoke();
    }

    /// <summary>The timeline's future entries with that id, by week.</summary>
    public List<int> EntryWeeks(string eventId) =>
        Game.Resolve<TimelineService>().CurrentTimeline!.Events.Where(e => e.EventId == eventId && e.WeeksTotal > Week).Select(e => e.WeeksTotal).ToList();

    public List<T> Record<T>()
        where T : class => Game.Record<T>();

    public void Dispose() => Game.Dispose();

    private OpenScreenSignal OfferOf(string eventId) =>
        Opened.Last(s => (s.ScreenParams as IScreenComponentsParams)?.GetComponentParams<ToastHeaderParams>()?.Header.TableEntryReference.Key == eventId + "_header");

    private static (ReactiveCommand<Unit>? Apply, ReactiveCommand<Unit>? Decline) Choice(OpenScreenSignal toast)
    {
        var parts = Assert.IsAssignableFrom<IScreenComponentsParams>(toast.ScreenParams);
        if (parts.GetComponentParams<ToastApplyPaymentDialogueParams>() is { } paid)
            return (paid.ApplyCommand, paid.DeclineCommand);
        var free = parts.GetComponentParams<ToastApplyDialogueParams>() ?? throw new InvalidOperationException("The toast is no offer.");
        return (free.ApplyCommand, free.DeclineCommand);
    }
}
