/*
 * Reuses the whole flow of IllegalResearch, with its pricing, availability check, theme choice and
 * result, under a separate event id.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>A hacker sells a rival's research files: stolen notes of the computer age.</summary>
public sealed class HackedFiles : IllegalResearch
{
    /// <summary>
    /// This hides the base constant only for code that names HackedFiles; base code reading EventId
    /// still gets the base value, so the property override below is what switches the flow.
    /// </summary>
    public new const string EventId = "events_risk_hackedFiles";

    public HackedFiles(
        SignalBus signalBus,
        MoneyService moneyService,
        MovieUnlockedThemesService themesService,
        EmployeesService employeesService,
        ResearchProgramsConfig researchConfig,
        EventResultPopupService resultPopupService,
        MovieThemesConfig themesConfig,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        IRandomSource random)
        : base(signalBus, moneyService, themesService, employeesService, researchConfig, resultPopupService, themesConfig, featureUnlockAnalytics, random)
    {
    }

    /// <summary>
    /// EventId here binds to this class's constant, and the base builds its offer and result keys
    /// from this property.
    /// </summary>
    public override string ObservableEventId => EventId;
}
