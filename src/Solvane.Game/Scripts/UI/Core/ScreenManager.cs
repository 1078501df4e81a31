using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Sound;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Core;

/// <summary>
/// The stack of open screens. Each screen is made from its template with its own container, sits 100 sorting
/// steps above the one below, and only the top one takes input; the calendar runs or pauses by the top screen's
/// flag, the top screen's view model is told one frame later that it is active, and every screen that becomes the
/// top is reported to the screen-view tracker. Game services open screens through <see cref="OpenScreenSignal"/>.
/// </summary>
public sealed class ScreenManager : IDisposable
{
    public const int OrderStep = 100;

    private readonly Context _container;
    private readonly ScreenRegistry _registry;
    private readonly SceneObject _root;
    private readonly string _homeScreenId;
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly SfxService _sfxService;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly GameLoop _loop;
    private readonly List<ScreenInstance> _stack = [];
    private string? _pendingOpenType;
    private IDisposable? _scheduledActivation;
    private bool _disposed;

    public ScreenManager(
        Context container,
        ScreenRegistry registry,
        SceneObject root,
        string homeScreenId,
        GameDateService gameDateService,
        SignalBus signalBus,
        SfxService sfxService,
        ScreenViewTracker screenViewTracker,
        GameLoop loop)
    {
        _container = container;
        _registry = registry;
        _root = root;
        _homeScreenId = homeScreenId;
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _sfxService = sfxService;
        _screenViewTracker = screenViewTracker;
        _loop = loop;
        _signalBus.Subscribe<OpenScreenSignal>(OnOpenScreenSignal);
        _signalBus.Subscribe<CloseScreenSignal>(OnCloseScreenSignal);
    }

    /// <summary>The open screens from the bottom (depth 0) to the top.</summary>
    public IReadOnlyList<ScreenInstance> OpenScreens => _stack;

    public ScreenInstance? TopScreen => _stack.Count == 0 ? null : _stack[^1];

    public string HomeScreenId => _homeScreenId;

    /// <summary>Makes the screen from its template and pushes it on top.</summary>
    public void Open(string id, IScreenParams? screenParams, Action? onOpened)
    {
        var definition = _registry.Get(id);
        var instance = Create(definition, screenParams);
        var covered = TopScreen;
        try
        {
            covered?.View.SetInputEnabled(false);
            instance.View.SetBaseSortingOrder(GetBaseOrderForDepth(_stack.Count));
            instance.View.SetInputEnabled(true);
            instance.View.Show();
            PlayOpenSound(id);
            instance.ViewModel.SetParams(screenParams);
            instance.ViewModel.IsTimelineFrozen = definition.FreezeTimeline;
            // Shown again with the parameters set: views that start a reveal on being shown now see them.
            instance.View.Show();
        }
        catch
        {
            // Nothing was pushed: the screen below keeps its input and the new one goes.
            covered?.View.SetInputEnabled(true);
            instance.Root.Destroy();
            throw;
        }

        _stack.Add(instance);
        var openType = _pendingOpenType ?? ScreenViewTracker.OpenTypeOpen;
        _pendingOpenType = null;
        _screenViewTracker.OnScreenShown(id, openType, instance.ToastKey);
        instance.ViewModel.OnScreenRegistered();
        EnsureFreezing();
        ScheduleScreenActivated(instance);
        onOpened?.Invoke();
    }

    public void CloseTop()
    {
        var top = RequireTop();
        if (_stack.Count < 2)
        {
            top.View.SetInputEnabled(true);
            top.View.Show();
            EnsureFreezing();
            ScheduleScreenActivated(top);
            return;
        }

        _stack.RemoveAt(_stack.Count - 1);
        CloseInstance(top, null);
        var newTop = _stack[^1];
        newTop.View.SetInputEnabled(true);
        TrackRevealed(newTop);
        EnsureFreezing();
        ScheduleScreenActivated(newTop);
    }

    public void Back()
    {
        if (_stack.Count < 2)
            return;
        CloseTop();
        _stack[^1].View.Show();
        EnsureFreezing();
    }

    /// <summary>Closes the top screen and, once it is hidden, opens the new one in its place.</summary>
    public void ReplaceTop(string id, IScreenParams? screenParams, Action? onOpened)
    {
        // A bad id fails before anything closes.
        _registry.Get(id);
        var top = RequireTop();
        _stack.RemoveAt(_stack.Count - 1);
        CloseInstance(top, () => OpenAsReplacement(id, screenParams, onOpened));
    }

    /// <summary>Replaces the screen of <paramref name="viewModel"/>, wherever it is; the new screen opens on top.</summary>
    public void Replace(IScreenViewModel viewModel, string id, IScreenParams? screenParams, Action? onOpened)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        if (_stack.Count == 0)
            return;
        _registry.Get(id);
        if (ReferenceEquals(_stack[^1].ViewModel, viewModel))
        {
            ReplaceTop(id, screenParams, onOpened);
            return;
        }

        var index = _stack.FindLastIndex(s => ReferenceEquals(s.ViewModel, viewModel));
        if (index < 0)
            return;
        var instance = _stack[index];
        _stack.RemoveAt(index);
        CloseInstance(instance, () => OpenAsReplacement(id, screenParams, onOpened));
        Renumber();
        var top = _stack[^1];
        top.View.SetInputEnabled(true);
        EnsureFreezing();
        ScheduleScreenActivated(top);
    }

    public void Close(IScreenViewModel viewModel)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        CloseWhere(s => ReferenceEquals(s.ViewModel, viewModel));
    }

    public void Close(string id)
    {
        if (string.IsNullOrEmpty(id))
            throw new ArgumentException("Screen id cannot be null or empty.", nameof(id));
        CloseWhere(s => string.Equals(s.Def.Id, id, StringComparison.Ordinal));
    }

    public bool IsTop(string id)
    {
        if (string.IsNullOrEmpty(id))
            throw new ArgumentException("Screen id cannot be null or empty.", nameof(id));
        return _stack.Count > 0 && string.Equals(_stack[^1].Def.Id, id, StringComparison.Ordinal);
    }

    /// <summary>Closes every screen above the bottom one and makes sure the home screen is the one shown.</summary>
    public void CloseAllTabs()
    {
        while (_stack.Count > 1)
            CloseTop();
        EnsureHomeVisible();
    }

    public void OpenHomePage() => Open(_homeScreenId, null, null);

    /// <summary>Destroys every screen at once, without hiding or reporting them, and opens this one as the only screen.</summary>
    public void OpenAsRoot(string id, IScreenParams? screenParams, Action? onOpened)
    {
        _registry.Get(id);
        CancelActivation();
        for (var i = _stack.Count - 1; i >= 0; i--)
            _stack[i].Root.Destroy();
        _stack.Clear();
        _pendingOpenType = ScreenViewTracker.OpenTypeRoot;
        Open(id, screenParams, onOpened);
    }

    /// <summary>For a screen that changed its own <see cref="IScreenViewModel.IsTimelineFrozen"/>.</summary>
    public void RefreshTimelineFreezing()
    {
        if (_stack.Count > 0)
            EnsureFreezing();
    }

    public int GetBaseOrderForDepth(int depth) => depth * OrderStep;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CancelActivation();
        _signalBus.TryUnsubscribe<OpenScreenSignal>(OnOpenScreenSignal);
        _signalBus.TryUnsubscribe<CloseScreenSignal>(OnCloseScreenSignal);
    }

    /// <summary>
    /// The entry key of the first header part that has a header, or its numeric id as decimal text; null for
    /// parameters without parts or without such a header.
    /// </summary>
    public static string? GetToastKey(IScreenParams? screenParams)
    {
        if (screenParams is not IScreenComponentsParams { ComponentParams: { } parts })
            return null;
        foreach (var part in parts)
        {
            if (part is ToastHeaderParams { Header: { } header })
                return header.TableEntryReference.ToString();
        }

        return null;
    }

    private ScreenInstance Create(ScreenDefinition definition, IScreenParams? screenParams)
    {
        var root = _container.InstantiateTemplate(definition.Template, _root);
        try
        {
            var context = root.GetComponent<TemplateContext>()
                ?? throw new InvalidOperationException($"{definition.Template} must have {nameof(TemplateContext)}.");
            var view = root.GetComponentInChildren<IScreenView>(includeInactive: true)
                ?? throw new InvalidOperationException($"{definition.Template} must contain IScreenView.");
            if (context.Context is not { } screenContainer || !screenContainer.TryResolve<IScreenViewModel>(out var viewModel))
                throw new InvalidOperationException($"{definition.Template} must contain IScreenViewModel.");
            // The screen's object is named by its id, so paths and dumps name the screen rather than its template.
            root.Name = definition.Id;
            return new ScreenInstance(definition, root, view, viewModel, GetToastKey(screenParams));
        }
        catch
        {
            root.Destroy();
            throw;
        }
    }

    private void OpenAsReplacement(string id, IScreenParams? screenParams, Action? onOpened)
    {
        _pendingOpenType = ScreenViewTracker.OpenTypeReplace;
        Open(id, screenParams, onOpened);
    }

    private void CloseWhere(Predicate<ScreenInstance> match)
    {
        if (_stack.Count == 0)
            return;
        if (match(_stack[^1]))
        {
            CloseTop();
            return;
        }

        var index = _stack.FindLastIndex(match);
        if (index < 0)
            return;
        var instance = _stack[index];
        _stack.RemoveAt(index);
        CloseInstance(instance, null);
        Renumber();
        var top = _stack[^1];
        top.View.SetInputEnabled(true);
        top.View.Show();
        TrackRevealed(top);
        EnsureFreezing();
        ScheduleScreenActivated(top);
    }

    /// <summary>
    /// Input off, then hide; the root goes when the view reports hidden, at once for a plain view. What follows the
    /// hide (a replacement's open) runs in the caller's call when the view hid at once, so its failure reaches the caller.
    /// </summary>
    private void CloseInstance(ScreenInstance instance, Action? afterHidden)
    {
        instance.View.SetInputEnabled(false);
        var hiding = true;
        var hiddenAtOnce = false;
        instance.View.OnHidden.Take(1).Subscribe(_ =>
        {
            instance.Root.Destroy();
            if (hiding)
            {
                hiddenAtOnce = true;
                return;
            }

            try
            {
                afterHidden?.Invoke();
            }
            catch (Exception e)
            {
                _loop.Log.Exception(e, $"Opening the screen that replaces '{instance.Def.Id}'");
            }
        });
        instance.View.Hide();
        hiding = false;
        if (hiddenAtOnce)
            afterHidden?.Invoke();
    }

    private void Renumber()
    {
        for (var i = 0; i < _stack.Count; i++)
        {
            _stack[i].View.SetBaseSortingOrder(GetBaseOrderForDepth(i));
            _stack[i].View.SetInputEnabled(false);
        }
    }

    private void EnsureHomeVisible()
    {
        if (_stack.Count == 0)
        {
            Open(_homeScreenId, null, null);
            return;
        }

        var top = _stack[^1];
        if (!string.Equals(top.Def.Id, _homeScreenId, StringComparison.Ordinal))
        {
            _stack.RemoveAt(_stack.Count - 1);
            CloseInstance(top, null);
            Open(_homeScreenId, null, null);
            EnsureFreezing();
            return;
        }

        top.View.Show();
        ScheduleScreenActivated(top);
        EnsureFreezing();
    }

    private void PlayOpenSound(string id)
    {
        switch (id)
        {
            case Screens.FilmCreation_Exp:
                _sfxService.Play(SfxId.MovieReady);
                break;
            case Screens.ImageToast:
                _sfxService.Play(SfxId.Complete);
                break;
            case Screens.Toast or Screens.InfinityToast or Screens.TextApplyDialogueToast:
                break;
            default:
                _sfxService.Play(SfxId.PopupOpen);
                break;
        }
    }

    private void EnsureFreezing()
    {
        if (RequireTop().ViewModel.IsTimelineFrozen)
            _gameDateService.Pause();
        else
            _gameDateService.Resume();
    }

    private void ScheduleScreenActivated(ScreenInstance instance)
    {
        CancelActivation();
        _scheduledActivation = _loop.NextFrame(() => NotifyScreenActivated(instance));
    }

    private void NotifyScreenActivated(ScreenInstance instance)
    {
        _scheduledActivation = null;
        if (_stack.Count > 0 && ReferenceEquals(_stack[^1], instance))
            instance.ViewModel.OnScreenActivated();
    }

    private void CancelActivation()
    {
        _scheduledActivation?.Dispose();
        _scheduledActivation = null;
    }

    private void TrackRevealed(ScreenInstance instance) =>
        _screenViewTracker.OnScreenShown(instance.Def.Id, ScreenViewTracker.OpenTypeBack, instance.ToastKey);

    private ScreenInstance RequireTop() =>
        TopScreen ?? throw new InvalidOperationException("No screen is open.");

    private void OnOpenScreenSignal(OpenScreenSignal signal)
    {
        switch (signal.Type)
        {
            case OpenScreenSignal.OpenType.Open:
                Open(signal.ScreenId, signal.ScreenParams, signal.OnOpened);
                break;
            case OpenScreenSignal.OpenType.Replace:
                ReplaceTop(signal.ScreenId, signal.ScreenParams, signal.OnOpened);
                break;
            case OpenScreenSignal.OpenType.OpenAsRoot:
                OpenAsRoot(signal.ScreenId, signal.ScreenParams, signal.OnOpened);
                break;
        }
    }

    private void OnCloseScreenSignal(CloseScreenSignal signal) => Close(signal.ScreenId);

    /// <summary>One open screen.</summary>
    public sealed class ScreenInstance
    {
        public ScreenInstance(ScreenDefinition def, SceneObject root, IScreenView view, IScreenViewModel viewModel, string? toastKey)
        {
            Def = def;
            Root = root;
            View = view;
            ViewModel = viewModel;
            ToastKey = toastKey;
        }

        public ScreenDefinition Def { get; }

        public SceneObject Root { get; }

        public IScreenView View { get; }

        public IScreenViewModel ViewModel { get; }

        public string? ToastKey { get; }
    }
}
