/*
 * Plays studio offers by firing their ids directly and checks price, texts, fans, research points
 * and staff after each answer. Apply accepts and Decline refuses, and most outcomes take effect
 * when the result toast is confirmed with Continue. Some refusals schedule a "_result" event,
 * which the tests fire themselves instead of playing the weeks. Draws are queued just before the
 * step that uses them, so a test that moves a step must move its draw too.
 */
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Events.StudioEvents;
using Solvane.Features.ResearchPoints;

namespace Solvane.Game.Tests.Features.Events;

public sealed class StudioEventsTests
{
    /// <summary>
    /// The price is 5% of 1,000,000 but 1.5% of 10,000,000, so it grows more slowly than the
    /// studio's money.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 50000)]
    [InlineData(10_000_000, 150000)]
    public void The_anniversary_costs_its_share_of_the_money_and_its_party_wins_fans_on_confirmation(long money, int price)
    {
        using var events = new EventsGame(money: money, fans: 12345);
        events.Fire(AnniversaryEventService.Id);
        Assert.Equal(("ImageToast", price), (events.Last.ScreenId, events.Price));

        events.Apply();
        // The price is paid at Apply, while the fans move at Continue. The 740 shown is 6% of
        // 12345, or 740.7, to the nearest ten.
        Assert.Equal(money - price, events.Money);
        Assert.Equal(("Toast", "events_studio_anniversary_header", "events_studio_anniversary_applyResult_body", 740),
            (events.Last.ScreenId, events.Header, events.Body, events.Argument("fans")));
        Assert.Equal(12345, events.Fans);
        events.Continue();

        Assert.Equal(12345 + 740, events.Fans);
        Assert.True(events.Game.Resolve<Solvane.Core.Company.CompanyService>().IsAutoSavePending);
    }

    [Theory]
    [InlineData(TechExpoEventService.Id, 20)]
    [InlineData(LegendMasterclassEventService.Id, 40)]
    [InlineData(FilmVaultEventService.Id, 30)]
    public void Learning_events_add_their_research_points_when_the_result_is_confirmed(string id, int points)
    {
        using var events = new EventsGame(money: 1_000_000);
        var researchPoints = events.Game.Resolve<ResearchPointsService>();
        events.Fire(id);
        events.Apply();
        // Still zero after Apply: the points are added when the result is confirmed, not when the
        // offer is paid.
        Assert.Equal(0, researchPoints.CurrentResearchPoints.CurrentValue!.Value);
        events.Continue();

        Assert.Equal(points, researchPoints.CurrentResearchPoints.CurrentValue!.Value);
    }

    [Fact]
    public void Refusals_with_an_immediate_outcome_sell_the_vault_or_lose_fans_to_the_brawl()
    {
        using var events = new EventsGame(money: 3_333_333, fans: 100);
        events.Fire(FilmVaultEventService.Id);
        events.Decline();
        // 2% of 3,333,333 is 66,667, rounded to 67000 and shown in thousands as "67".
        Assert.Equal(("events_studio_filmVault_declineResult_body", "67"), (events.Body, events.Argument("money")));
        events.Continue();
        Assert.Equal(3_333_333 + 67000, events.Money);

        events.Fire(BarBrawlEventService.Id);
        events.Decline();
        events.Continue();
        // With 100 fans the loss takes them all and stops at zero.
        Assert.Equal(0, events.Fans);
    }

    /// <summary>
    /// Draw 1 is the bad outcome and draw 0 the good one, for the flood and for the audit.
    /// </summary>
    [Theory]
    [InlineData(FloodedStageEventService.Id, 1, "_sueLost_body", 120000)]
    [InlineData(FloodedStageEventService.Id, 0, "_sueWin_body", 0)]
    [InlineData(TaxAuditEventService.Id, 1, "_riskFined_body", 120000)]
    [InlineData(TaxAuditEventService.Id, 0, "_riskPassed_body", 0)]
    public void A_refused_flood_or_audit_resolves_a_month_later_on_the_money_of_that_week(string id, int draw, string body, int fine)
    {
        using var events = new EventsGame(money: 1_000_000);
        events.Fire(id);
        var toasts = events.Opened.Count;
        events.Decline();
        // The refusal opens no toast of its own; its trace is the "_result" entry four weeks
        // ahead, which is one month of this calendar.
        Assert.Equal(toasts, events.Opened.Count);
        Assert.Equal([events.Week + 4], events.EntryWeeks(id + "_result"));

        // Doubling the money between refusal and result shows which sum counts: 120000 is 6% of
        // 2,000,000, whereas the old 1,000,000 would give 60000.
        events.Game.SetMoney(2_000_000);
        events.Random.Enqueue(draw);
        events.Fire(id + "_result");
        Assert.Equal(id + body, events.Body);
        events.Continue();

        Assert.Equal(2_000_000 - fine, events.Money);
    }

    /// <summary>
    /// Both outcomes start from 12345 fans: the dud adds 3%, 370 to the nearest ten, and the
    /// scandal takes 6%, which gives 740.
    /// </summary>
    [Theory]
    [InlineData(1, "_dud_body", 12345 + 370)]
    [InlineData(0, "_scandal_body", 12345 - 740)]
    public void A_printed_memoir_is_a_dud_or_a_scandal(int draw, string body, int fans)
    {
        using var events = new EventsGame(fans: 12345);
        events.Fire(TellAllMemoirEventService.Id);
        events.Decline();
        events.Random.Enqueue(draw);
        events.Fire(TellAllMemoirEventService.Id + "_result");
        Assert.Equal(TellAllMemoirEventService.Id + body, events.Body);
        events.Continue();

        Assert.Equal(fans, events.Fans);
    }

    [Fact]
    public void The_live_broadcast_asks_three_questions_and_moves_fans_only_when_a_reaction_is_confirmed()
    {
        using var events = new EventsGame(money: 1000, fans: 10000);
        events.Fire(LiveOnAirEventService.Id);
        Assert.Null(events.Price);
        // Accepting leads straight to the first question. From there Apply means the risky answer,
        // which needs a draw, and Decline the cautious one.
        events.Apply();
        Assert.Equal("events_studio_liveOnAir_q1_body", events.Body);

        // A risky answer that fails, one that works, then a safe one.
        events.Random.Enqueue(1);
        events.Apply();
        Assert.Equal(("events_studio_liveOnAir_q1_fail_body", 200), (events.Body, events.Argument("fans")));
        // The reaction names 200 lost fans, but the count stays at 10000 until Continue, which
        // also opens the next question.
        Assert.Equal(10000, events.Fans);
        events.Continue();
        Assert.Equal((9800, "events_studio_liveOnAir_q2_body"), (events.Fans, events.Body));

        events.Random.Enqueue(0);
        events.Apply();
        events.Continue();
        // The gain is worked out on the fans of that moment: 6% of 9800 is 588, rounded to 590.
        Assert.Equal((9800 + 590, "events_studio_liveOnAir_q3_body"), (events.Fans, events.Body));

        events.Decline();
        Assert.Equal("events_studio_liveOnAir_q3_safe_body", events.Body);
        var toasts = events.Opened.Count;
        // The last Continue adds 210, which is 2% of 10390 to the nearest ten, and opens no fourth
        // question.
        events.Continue();

        Assert.Equal(9800 + 590 + 210, events.Fans);
        Assert.Equal(toasts, events.Opened.Count);
        Assert.Equal(1000, events.Money);
    }

    [Fact]
    public void Refusing_the_live_broadcast_does_nothing()
    {
        using var events = new EventsGame(fans: 10000);
        events.Fire(LiveOnAirEventService.Id);
        // Counted after the offer has opened, so an equal count later means that the refusal
        // showed nothing.
        var toasts = events.Opened.Count;
        events.Decline();

        Assert.Equal((toasts, 10000), (events.Opened.Count, events.Fans));
    }

    [Fact]
    public void Headhunters_take_an_idle_employee_when_there_is_one_and_never_the_producer()
    {
        using var events = new EventsGame(money: 1_000_000);
        var staff = events.Game.Resolve<EmployeesService>();
        var posts = staff.CurrentEmployees.CurrentValue!.Employees.Where(e => e.Specialization != EmployeeSpecialization.Producer).ToList();
        // Gives work to everyone but the first non-producer, so that one is the sole idle
        // candidate.
        foreach (var busy in posts.Skip(1))
            busy.CurrentAction = new ResearchEmployeeAction { ResearchId = "some_program" };
        var idle = posts[0];
        var producer = staff.CurrentEmployees.CurrentValue!.GetEmployee(EmployeeSpecialization.Producer);

        events.Fire(HeadhuntersEventService.Id);
        Assert.Equal(200000, events.Price);
        events.Decline();
        Assert.Equal("events_studio_headhunters_declineResult_body", events.Body);
        // The first draw picks the employee from the candidates and the second the level of the
        // replacement: 0 gives level 6 and 1 gives level 7.
        events.Random.Enqueue(0, 1);
        events.Continue();

        var now = staff.CurrentEmployees.CurrentValue!;
        var replacement = now.GetEmployee(idle.Specialization)!;
        // Compares references, since the replacement has the same specialization and could
        // otherwise pass for the old employee.
        Assert.NotSame(idle, replacement);
        Assert.Equal(7, replacement.Level);
        Assert.Same(producer, now.GetEmployee(EmployeeSpecialization.Producer));
        Assert.All(posts.Skip(1), p => Assert.Same(p, now.GetEmployee(p.Specialization)));
    }

    [Fact]
    public void Headhunters_with_everyone_busy_end_the_chosen_employees_work_first()
    {
        using var events = new EventsGame(money: 1_000_000);
        var staff = events.Game.Resolve<EmployeesService>();
        // Recording starts before the work does, so the list covers the whole test, and Single
        // proves that one employee's action was ended and no other's.
        var actions = events.Record<EmployeeActionCompletedSignal>();
        var posts = staff.CurrentEmployees.CurrentValue!.Employees.Where(e => e.Specialization != EmployeeSpecialization.Producer).ToList();
        foreach (var post in posts)
            staff.StartAction(post.Specialization, new ResearchEmployeeAction { ResearchId = "some_program" });

        events.Fire(HeadhuntersEventService.Id);
        events.Decline();
        // With nobody idle the draw runs over the busy employees, so 1 picks posts[1], and the
        // second draw of 0 gives level 6.
        events.Random.Enqueue(1, 0);
        events.Continue();

        var replaced = posts[1];
        Assert.Equal(replaced.Specialization, actions.Single().EmployeeSpecialization);
        Assert.Equal(6, staff.CurrentEmployees.CurrentValue!.GetEmployee(replaced.Specialization)!.Level);
    }

    [Fact]
    public void Headhunters_without_a_candidate_rule_for_the_drawn_level_replace_nobody_and_say_why()
    {
        using var events = new EventsGame(money: 1_000_000);
        var staff = events.Game.Resolve<EmployeesService>();
        var hiring = events.Game.Resolve<Solvane.Features.Employees.Hiring.EmployeesHiringConfig>();
        // Must be removed before Continue, where the second draw of 1 asks for level 7 and finds
        // no rule for it.
        hiring.EmployeeCandidateCreationRules!.Remove(7);
        // ToList copies the staff list, so a replacement in the live list would show up as a
        // difference.
        var before = staff.CurrentEmployees.CurrentValue!.Employees.ToList();

        events.Fire(HeadhuntersEventService.Id);
        events.Decline();
        events.Random.Enqueue(0, 1);
        events.Continue();

        Assert.Equal(before, staff.CurrentEmployees.CurrentValue!.Employees);
        Assert.Contains(events.Game.Host.Log.Entries, e => e.Message.Contains("no candidate rule for level 7", StringComparison.Ordinal));
    }
}
