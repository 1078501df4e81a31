using Solvane.Features.Employees;

namespace Solvane.Features.Events.StudioEvents;

/// <summary>Headhunters court a member of the staff: match their offer, or lose him to a rival.</summary>
public class HeadhuntersEventService : PaidStudioEventService
{
    public const string Id = "events_studio_headhunters";
    public const float ApplyCashShare = 0.002f;
    public const int ApplyMinMoneyCost = 200000;
    public const int ReplacementSearchLevel = 7;

    public HeadhuntersEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenPlainApplyResult();

    protected override void OnDecline() => OpenResultPopup(EventTexts.DeclineResultBody, ReplaceEmployee);

    /// <summary>One employee other than the producer leaves, an idle one when there is one, and a new one takes his post.</summary>
    public void ReplaceEmployee()
    {
        var employees = Context.EmployeesService;
        if (employees.CurrentEmployees.CurrentValue?.Employees is not { } staff)
            return;
        var candidates = staff.Where(e => e is not null && e.Specialization != EmployeeSpecialization.Producer).ToList();
        if (candidates.Count == 0)
            return;
        var idle = candidates.Where(e => e.CurrentAction is null).ToList();
        var pool = idle.Count > 0 ? idle : candidates;
        var chosen = pool[Context.Random.Range(0, pool.Count)];
        var post = chosen.Specialization;
        employees.CompleteCurrentAction(post);
        var level = Context.Random.Range(0, 2) == 1 ? ReplacementSearchLevel : ReplacementSearchLevel - 1;
        if (!employees.CanCreateEmployee(level))
        {
            Context.Log.Warning($"Headhunters: the hiring settings have no candidate rule for level {level}; nobody replaced the {post}.");
            return;
        }

        employees.HireEmployee(employees.CreateEmployee(post, level, null));
    }
}
