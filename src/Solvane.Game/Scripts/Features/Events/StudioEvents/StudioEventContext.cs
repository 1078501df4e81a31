/*
 * Gathers the services into one object, so a studio event's constructor takes a single argument
 * and hands it on. StudioEventServiceBase passes SignalBus to its own base class and reaches the
 * other services through its Context property. The properties have no setters, so an event keeps
 * the same services for its lifetime.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.StudioEvents;

/// <summary>The services every studio event uses.</summary>
public sealed class StudioEventContext
{
    public StudioEventContext(
        SignalBus signalBus,
        MoneyService moneyService,
        FollowersService followersService,
        ResearchPointsService researchPointsService,
        EmployeesService employeesService,
        CompanyService companyService,
        TimelineService timelineService,
        EventResultPopupService resultPopupService,
        IRandomSource random,
        IEngineLog log)
    {
        SignalBus = signalBus;
        MoneyService = moneyService;
        FollowersService = followersService;
        ResearchPointsService = researchPointsService;
        EmployeesService = employeesService;
        CompanyService = companyService;
        TimelineService = timelineService;
        ResultPopupService = resultPopupService;
        Random = random;
        Log = log;
    }

    public SignalBus SignalBus { get; }

    /// <summary>
    /// Gives the cash that prices and fines are worked out from, and takes payments through
    /// TryMinus, whose result decides whether a paid offer goes ahead.
    /// </summary>
    public MoneyService MoneyService { get; }

    public FollowersService FollowersService { get; }

    public ResearchPointsService ResearchPointsService { get; }

    public EmployeesService EmployeesService { get; }

    public CompanyService CompanyService { get; }

    /// <summary>
    /// Schedules an event's "_result" id, one month ahead for delayed declines.
    /// </summary>
    public TimelineService TimelineService { get; }

    public EventResultPopupService ResultPopupService { get; }

    /// <summary>The game's random source, for the even chances and the headhunters' pick.</summary>
    public IRandomSource Random { get; }

    public IEngineLog Log { get; }
}
