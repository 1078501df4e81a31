/*
 * Turns the view model's choice of template pair into spawned layers and drives the side menu.
 * Each announced choice reaches UpdateSpawnedStudio, which clears, spawns at once, calls a change
 * off or starts a swap. A swap runs fade-out, ClearSpawnedStudio, SpawnStudio and FadeIn, with
 * _isStudioTransitionInProgress set from its start to its end. That flag and the menu's ShowStatus
 * together decide in ResumeGameIfAllowed whether the calendar may go on. SetUp has to come before
 * binding, because binding can already spawn a pair.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.UI.Core;
using Solvane.UI.Screens.Studio.Sidebar;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The studio hub's view: the office (or shooting stage) of the chosen template pair, swapped with a fade while the
/// calendar waits, the side menu over it and the empty space that opens the menu. The world layer lives in its own
/// root outside the screen's canvas, where the studio camera draws it; the view takes that root away with it.
/// </summary>
public sealed class StudioView : ScreenViewBase<StudioViewModel>
{
    public const float DefaultFadeDuration = 0.3f;

    private readonly TweenRunner _tweens;
    private StudioTemplateFactory? _studioTemplateFactory;
    private IEngineLog? _log;
    private StudioOfficeView? _officeView;
    private SceneObject? _spawnedStudioUi;
    private SceneObject? _spawnedStudio;
    /// <summary>
    /// The pair whose layers stand now. During a fade-out it is still the old pair; SpawnStudio
    /// sets the new one.
    /// </summary>
    private StudioTemplateSpawnData? _currentSpawnData;
    /// <summary>
    /// The pair a running fade-out leads to. It is null at rest and during a fade-in, which is how
    /// UpdateSpawnedStudio knows whether a change can still be called off.
    /// </summary>
    private StudioTemplateSpawnData? _heading;
    private Sequence? _studioTransitionSequence;
    private StudioRenderTextureAdapter? _studioRenderTextureAdapter;
    private bool _isStudioTransitionInProgress;

    public StudioView(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    /// <summary>The full-screen button behind the office's own buttons.</summary>
    public required Button EmptySpaceButton { get; init; }

    public required StudioSidebar Sidebar { get; init; }

    /// <summary>Where the interface layer of a pair is made, inside the screen's canvas.</summary>
    public required SceneObject StudioUiTemplateRoot { get; init; }

    /// <summary>Where the world layer of a pair is made, in the world root.</summary>
    public required SceneObject StudioTemplateRoot { get; init; }

    public required Camera StudioCamera { get; init; }

    /// <summary>The root of the studio's world, outside the canvas; it goes with the view.</summary>
    public SceneObject? WorldRoot { get; init; }

    public float StudioFadeDuration { get; init; } = DefaultFadeDuration;

    public StudioOfficeView? OfficeView => _officeView;

    public SceneObject? SpawnedStudioUi => _spawnedStudioUi;

    public SceneObject? SpawnedStudio => _spawnedStudio;

    public StudioTemplateSpawnData? CurrentSpawnData => _currentSpawnData;

    public bool IsStudioTransitionInProgress => _isStudioTransitionInProgress;

    public StudioRenderTextureAdapter? RenderTextureAdapter => _studioRenderTextureAdapter;

    /// <summary>Given by the screen's installer before the view binds.</summary>
    public void SetUp(StudioTemplateFactory factory, IEngineLog log)
    {
        _studioTemplateFactory = factory;
        _log = log;
    }

    protected override void OnBind()
    {
        // Subscribing to a reactive property delivers its current value at once, so a pair already
        // chosen is spawned here, before SetDefaultView runs.
        Model.StudioTemplateSpawnData.Subscribe(UpdateSpawnedStudio).AddTo(Bindings);
        EmptySpaceButton.OnClick.Subscribe(_ => OnEmptySpaceButtonClick()).AddTo(Bindings);
        Model.OnGameSaveLoaded.Subscribe(_ => OnGameSaveLoaded()).AddTo(Bindings);
        Model.OnActionSubmitted.Subscribe(_ => SetDefaultView()).AddTo(Bindings);
        SetDefaultView();
    }

    /// <summary>
    /// The flag is dropped directly and not through KillStudioTransition, so unbinding sends no
    /// resume command.
    /// </summary>
    protected override void OnUnbind()
    {
        _studioTransitionSequence?.Kill();
        _studioTransitionSequence = null;
        _heading = null;
        _isStudioTransitionInProgress = false;
        ClearSpawnedStudio();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (WorldRoot is { IsDestroyed: false } world)
            world.Destroy();
    }

    public void SetDefaultView()
    {
        Sidebar.HideInstantly();
        _officeView?.ClearEmployeeActionsSelection();
        ResumeGameIfAllowed();
    }

    /// <summary>
    /// The calendar has two holders, the menu and the office change. Closing the menu in the middle
    /// of a fade therefore leaves it paused, and EndTransition asks again later.
    /// </summary>
    public void ResumeGameIfAllowed()
    {
        if (!_isStudioTransitionInProgress && !Sidebar.ShowStatus)
            VM?.ResumeGameCommand.Execute(Unit.Default);
    }

    public void OnEmptySpaceButtonClick()
    {
        if (Sidebar.ShowStatus)
            HideSidebar();
        else
            SidebarShowMainActions();
    }

    public void SidebarShowMainActions()
    {
        var entries = Model.GetAvailableMainActions();
        if (entries.Length == 0)
            return;
        Model.PauseGameCommand.Execute(Unit.Default);
        _officeView?.ClearEmployeeActionsSelection();
        Sidebar.Show(entries);
    }

    public void SidebarShowEmployeeActions(EmployeeSpecialization specialization)
    {
        var entries = Model.GetAvailableEmployeeActions(specialization);
        // A post with nothing to offer closes a menu opened for another post, whereas
        // SidebarShowMainActions leaves everything as it is when its list is empty.
        if (entries.Length == 0)
        {
            HideSidebar();
            return;
        }

        Model.PauseGameCommand.Execute(Unit.Default);
        _officeView?.SetEmployeeActionsSelection(specialization);
        Sidebar.Show(entries);
    }

    public void HideSidebar()
    {
        Sidebar.Hide(null);
        _officeView?.ClearEmployeeActionsSelection();
        ResumeGameIfAllowed();
    }

    public void UpdateSpawnedStudio(StudioTemplateSpawnData? spawnData)
    {
        if (spawnData is null)
        {
            KillStudioTransition();
            ClearSpawnedStudio();
            return;
        }

        // With no pair on show there is nothing to fade out, so the new one appears at once and
        // the calendar is not paused for it.
        if (_currentSpawnData is null)
        {
            SpawnStudio(spawnData);
            return;
        }

        if (spawnData.IsSamePair(_currentSpawnData))
        {
            // Back to the pair still shown while a change away from it fades out: the change is called off.
            if (_heading is not null)
                FadeIn(fromHidden: false);
            return;
        }

        // A newer choice takes over from a fade-out or fade-in under way. The calendar stays
        // paused through it, since BeginStudioTransition does nothing when a transition is already
        // running.
        _studioTransitionSequence?.Kill();
        BeginStudioTransition();
        _heading = spawnData;
        // The interval gives the sequence its length even without a canvas group, and the fade
        // inserted at 0 runs alongside it. With the default 0.3 seconds the pairs are exchanged at
        // 0.3 and the new one is fully in at 0.6.
        var sequence = _tweens.Sequence().AppendInterval(StudioFadeDuration);
        if (UiGroup() is { } group)
            sequence.Insert(0f, _tweens.FadeTo(group, 0f, StudioFadeDuration));
        sequence.OnComplete(() =>
        {
            // The finished sequence is forgotten first, so FadeIn does not kill the one whose
            // callback is running. Clearing has to precede spawning, because SpawnStudio
            // overwrites the fields without destroying what they held.
            _studioTransitionSequence = null;
            _heading = null;
            ClearSpawnedStudio();
            SpawnStudio(spawnData);
            FadeIn(fromHidden: true);
        });
        _studioTransitionSequence = sequence.SetLink(_spawnedStudio ?? _spawnedStudioUi);
    }

    public void SpawnStudio(StudioTemplateSpawnData spawnData)
    {
        var factory = _studioTemplateFactory ?? throw new InvalidOperationException("StudioView has no template factory; its installer sets one.");
        var (uiPath, worldPath) = spawnData.Paths;
        _spawnedStudioUi = factory.Create(uiPath, StudioUiTemplateRoot);
        _spawnedStudio = factory.Create(worldPath, StudioTemplateRoot);
        _currentSpawnData = spawnData;

        _studioRenderTextureAdapter = _spawnedStudioUi.GetComponent<StudioRenderTextureAdapter>();
        if (_studioRenderTextureAdapter is not null && Canvases.Count > 0 && Canvases[0] is { } canvas)
            _studioRenderTextureAdapter.SetCamera(StudioCamera, canvas);

        _officeView = _spawnedStudioUi.GetComponentInChildren<StudioOfficeView>(includeInactive: true);
        // A layer without an office view stays on show and counts as the current pair; it only
        // lacks the employee selection and its links to the side menu.
        if (_officeView is null)
        {
            _log?.Error($"{_spawnedStudioUi.Name} must contain StudioOfficeView.");
            return;
        }

        _officeView.Bind(Model, Bindings);
        _officeView.OnEmployeeActionsRequested.Subscribe(SidebarShowEmployeeActions).AddTo(Bindings);
        _officeView.OnEmployeeActionsCanceled.Subscribe(_ => HideSidebar()).AddTo(Bindings);
        _officeView.ClearEmployeeActionsSelection();
    }

    /// <summary>
    /// Leaves the sequence and _heading alone, so a caller that interrupts a change stops it first.
    /// Calling it with nothing spawned does no harm to the fields: they are simply null again.
    /// </summary>
    public void ClearSpawnedStudio()
    {
        _officeView = null;
        _currentSpawnData = null;
        _studioRenderTextureAdapter?.ReleaseRenderTexture();
        _studioRenderTextureAdapter = null;
        if (_spawnedStudioUi is { } ui)
        {
            // Tweens are stopped before their targets are destroyed, so that none goes on driving
            // a destroyed component.
            if (ui.GetComponent<CanvasGroup>() is { } group)
                _tweens.Kill(group);
            if (!ui.IsDestroyed)
                ui.Destroy();
            _spawnedStudioUi = null;
        }

        if (_spawnedStudio is { } world)
        {
            foreach (var sprite in world.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                _tweens.Kill(sprite);
            if (!world.IsDestroyed)
                world.Destroy();
            _spawnedStudio = null;
        }
    }

    public void BeginStudioTransition()
    {
        if (_isStudioTransitionInProgress)
            return;
        _isStudioTransitionInProgress = true;
        Model.PauseGameCommand.Execute(Unit.Default);
    }

    /// <summary>
    /// Stops a change where it stands: the layers and their alpha stay as they are, and the callers
    /// that need them gone clear them next. A resume is requested only if a transition was running.
    /// </summary>
    public void KillStudioTransition()
    {
        _studioTransitionSequence?.Kill();
        _studioTransitionSequence = null;
        _heading = null;
        if (!_isStudioTransitionInProgress)
            return;
        _isStudioTransitionInProgress = false;
        ResumeGameIfAllowed();
    }

    private void OnGameSaveLoaded()
    {
        // Clearing first sends UpdateSpawnedStudio down its path for an empty stage, so even an
        // unchanged pair is rebuilt for the loaded save, and without a fade.
        KillStudioTransition();
        ClearSpawnedStudio();
        UpdateSpawnedStudio(Model.StudioTemplateSpawnData.CurrentValue);
        SetDefaultView();
    }

    /// <summary>Brings the interface layer in: a new one from nothing, or the old one back from where its fade-out got to.</summary>
    private void FadeIn(bool fromHidden)
    {
        _studioTransitionSequence?.Kill();
        _heading = null;
        var sequence = _tweens.Sequence().AppendInterval(StudioFadeDuration);
        if (UiGroup() is { } group)
        {
            if (fromHidden)
                group.Alpha = 0f;
            sequence.Insert(0f, _tweens.FadeTo(group, 1f, StudioFadeDuration));
        }

        sequence.OnComplete(EndTransition);
        _studioTransitionSequence = sequence.SetLink(_spawnedStudio ?? _spawnedStudioUi);
    }

    private void EndTransition()
    {
        _studioTransitionSequence = null;
        if (!_isStudioTransitionInProgress)
            return;
        // The flag has to fall before the request, because ResumeGameIfAllowed refuses while it is
        // set.
        _isStudioTransitionInProgress = false;
        ResumeGameIfAllowed();
    }

    /// <summary>The interface layer's canvas group, added when the layer has none.</summary>
    private CanvasGroup? UiGroup() =>
        _spawnedStudioUi is { } ui ? ui.GetComponent<CanvasGroup>() ?? ui.AddComponent(new CanvasGroup()) : null;

}
