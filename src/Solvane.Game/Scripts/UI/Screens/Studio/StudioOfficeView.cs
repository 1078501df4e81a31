using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The office's own part of its interface layer: the studio's name and a button over each staff post. A tap on a
/// post asks for that employee's actions; a second tap on the selected post cancels them.
/// </summary>
public sealed class StudioOfficeView : Component
{
    private readonly UITextUpdater _studioName;
    private readonly IReadOnlyDictionary<EmployeeSpecialization, Button> _employeesButtons;
    private readonly Subject<EmployeeSpecialization> _onEmployeeActionsRequested = new();
    private readonly Subject<Unit> _onEmployeeActionsCanceled = new();
    private readonly CompositeDisposable _bindings = new();
    private EmployeeSpecialization? _currentEmployeeActions;

    public StudioOfficeView(UITextUpdater studioName, IReadOnlyDictionary<EmployeeSpecialization, Button> employeesButtons)
    {
        _studioName = studioName;
        _employeesButtons = employeesButtons;
    }

    public Observable<EmployeeSpecialization> OnEmployeeActionsRequested => _onEmployeeActionsRequested;

    public Observable<Unit> OnEmployeeActionsCanceled => _onEmployeeActionsCanceled;

    /// <summary>The post whose actions the side menu shows, if any.</summary>
    public EmployeeSpecialization? CurrentEmployeeActions => _currentEmployeeActions;

    public IReadOnlyDictionary<EmployeeSpecialization, Button> EmployeesButtons => _employeesButtons;

    public UITextUpdater StudioName => _studioName;

    /// <summary>Follows the company's name and the post buttons until the hub view unbinds or this layer goes, whichever is first.</summary>
    public void Bind(StudioViewModel viewModel, CompositeDisposable subscriptions)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(subscriptions);
        var own = new CompositeDisposable();
        viewModel.CompanyName.Subscribe(name => UpdateStudioName(name ?? "")).AddTo(own);
        foreach (var (post, button) in _employeesButtons)
            button.OnClick.Subscribe(_ => OnEmployeeActionsTriggered(post)).AddTo(own);
        _bindings.Add(own);
        subscriptions.Add(own);
    }

    public void UpdateStudioName(string name) => _studioName.UpdateText(name);

    public void OnEmployeeActionsTriggered(EmployeeSpecialization specialization)
    {
        if (_currentEmployeeActions == specialization)
        {
            ClearEmployeeActionsSelection();
            _onEmployeeActionsCanceled.OnNext(Unit.Default);
            return;
        }

        _onEmployeeActionsRequested.OnNext(specialization);
    }

    public void SetEmployeeActionsSelection(EmployeeSpecialization specialization) => _currentEmployeeActions = specialization;

    public void ClearEmployeeActionsSelection() => _currentEmployeeActions = null;

    protected override void OnDestroy()
    {
        _bindings.Dispose();
        _onEmployeeActionsRequested.Dispose();
        _onEmployeeActionsCanceled.Dispose();
    }
}
