using R3;

namespace Solvane.Engine.Runtime;

/// <summary>
/// The frame loop. Each <see cref="RunFrame"/> runs, in this order: input handlers; fixed steps; the update phase
/// (component Start and Update, tick participants, R3 timers and frame work, next-frame actions, sequences, update
/// handlers, posted main-thread work); late update (component LateUpdate, late tick participants, handlers); layout
/// handlers; draw handlers; then the destructions requested during the frame. Whatever a participant throws is
/// logged and the walk goes on with the next one.
/// </summary>
public sealed class GameLoop : ITickRegistry
{
    /// <summary>Fixed steps run at most this many times a frame; time beyond that is dropped so a stall cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private const float MaxFixedTimePerFrame = MaxFixedStepsPerFrame * EngineTime.FixedStep;

    private readonly ParticipantList<ITickable> _tickables = new();
    private readonly ParticipantList<IFixedTickable> _fixedTickables = new();
    private readonly ParticipantList<ILateTickable> _lateTickables = new();
    // Components that have any per-frame callback, in the order they became live: the start and update walks. The late
    // and fixed walks go over those that have that callback, in the same order; the rest (transforms, images, texts:
    // most of a screen) have no per-frame callback and are walked by none.
    private readonly ParticipantList<Component> _behaviours = new();
    private readonly ParticipantList<Component> _lateBehaviours = new();
    private readonly ParticipantList<Component> _fixedBehaviours = new();
    private readonly ParticipantList<PhaseHandler>[] _phaseHandlers;
    private readonly List<NextFrameCallback> _nextFrame = [];
    private readonly List<NextFrameCallback> _dueNow = [];
    private readonly List<SceneObject> _pendingDestroys = [];
    private readonly List<Component> _deferredRefreshes = [];
    private readonly Action<Component> _startBehaviour;
    private readonly Action<Component> _updateBehaviour;
    private readonly Action<Component> _lateUpdateBehaviour;
    private readonly Action<Component> _fixedUpdateBehaviour;
    private float _fixedAccumulator;
    private int _targetFrameRate = 60;
    private int _deferDepth;
    private bool _inFrame;

    public GameLoop(IEngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        Log = log;
        Time = new EngineTime();
        Sequences = new SequenceRunner(Time, log);
        Dispatcher = new MainThreadDispatcher(log);
        FrameProvider = new EngineFrameProvider(log);
        TimeProvider = new EngineTimeProvider(log);
        _phaseHandlers = Enum.GetValues<LoopPhase>().Select(_ => new ParticipantList<PhaseHandler>()).ToArray();
        _startBehaviour = c => c.EnsureStarted(Log);
        _updateBehaviour = c => RunStarted(c, ComponentCallback.Update);
        _lateUpdateBehaviour = c => RunStarted(c, ComponentCallback.LateUpdate);
        _fixedUpdateBehaviour = c => RunStarted(c, ComponentCallback.FixedUpdate);
    }

    public IEngineLog Log { get; }

    public EngineTime Time { get; }

    /// <summary>Frames per second the host asks its window for.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _targetFrameRate = value;
        }
    }

    public SequenceRunner Sequences { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public EngineFrameProvider FrameProvider { get; }

    public EngineTimeProvider TimeProvider { get; }

    /// <summary>The phase running now, or null between frames and while destructions are carried out.</summary>
    public LoopPhase? CurrentPhase { get; private set; }

    public bool IsRunningFrame => _inFrame;

    internal bool IsDeferringLifeCycle => _deferDepth > 0;

    /// <summary>The user-interface system running on this loop, if one was made; its components find it here.</summary>
    internal Ui.UiSystem? Ui { get; set; }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaSeconds"/>.</summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        if (_inFrame)
            throw new InvalidOperationException("RunFrame was called from inside a frame.");
        _inFrame = true;
        try
        {
            Time.BeginFrame(unscaledDeltaSeconds);
            FrameProvider.BeginFrame();
            Dispatcher.BindToCurrentThread();

            RunHandlers(LoopPhase.Input);
            RunFixedSteps();
            RunUpdate();

            CurrentPhase = LoopPhase.LateUpdate;
            Walk(_lateBehaviours, _lateUpdateBehaviour, "LateUpdate");
            Walk(_lateTickables, static t => t.LateTick(), "LateTick of");
            RunHandlers(LoopPhase.LateUpdate);

            RunHandlers(LoopPhase.Layout);
            RunHandlers(LoopPhase.Draw);

            CurrentPhase = null;
            CarryOutDestroys();
        }
        finally
        {
            CurrentPhase = null;
            _inFrame = false;
        }
    }

    /// <summary>
    /// Calls <paramref name="handler"/> in <paramref name="phase"/> of every frame until the returned handle is
    /// disposed. Input, layout and draw handlers make up those phases; update handlers run after sequences; fixed-step
    /// handlers after the fixed tick participants of each step; late handlers after the late tick participants.
    /// </summary>
    public IDisposable AddPhaseHandler(LoopPhase phase, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var list = _phaseHandlers[(int)phase];
        var registration = new PhaseHandler(list, phase, handler);
        list.Add(registration);
        return registration;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once in the update phase of the next frame (asked during frame N: in frame N + 1;
    /// between frames: in the coming one). Disposing the result before then cancels it.
    /// </summary>
    public IDisposable NextFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var callback = new NextFrameCallback(action, Time.FrameCount + 1);
        _nextFrame.Add(callback);
        return callback;
    }

    /// <summary>Makes this loop R3's default frame and time provider. The host does this once; tests pass providers.</summary>
    public void InstallAsR3Defaults()
    {
        ObservableSystem.DefaultFrameProvider = FrameProvider;
        ObservableSystem.DefaultTimeProvider = TimeProvider;
    }

    public void Add(ITickable tickable) => _tickables.Add(tickable);

    public void Remove(ITickable tickable) => _tickables.Remove(tickable);

    public void Add(IFixedTickable tickable) => _fixedTickables.Add(tickable);

    public void Remove(IFixedTickable tickable) => _fixedTickables.Remove(tickable);

    public void Add(ILateTickable tickable) => _lateTickables.Add(tickable);

    public void Remove(ILateTickable tickable) => _lateTickables.Remove(tickable);

    internal void AddBehaviour(Component component)
    {
        var callbacks = component.FrameCallbacks;
        if (callbacks == ComponentFrameCallbacks.None)
            return;
        _behaviours.Add(component);
        if ((callbacks & ComponentFrameCallbacks.LateUpdate) != 0)
            _lateBehaviours.Add(component);
        if ((callbacks & ComponentFrameCallbacks.FixedUpdate) != 0)
            _fixedBehaviours.Add(component);
    }

    internal void RemoveBehaviour(Component component)
    {
        var callbacks = component.FrameCallbacks;
        if (callbacks == ComponentFrameCallbacks.None)
            return;
        _behaviours.Remove(component);
        if ((callbacks & ComponentFrameCallbacks.LateUpdate) != 0)
            _lateBehaviours.Remove(component);
        if ((callbacks & ComponentFrameCallbacks.FixedUpdate) != 0)
            _fixedBehaviours.Remove(component);
    }

    internal void ScheduleDestroy(SceneObject sceneObject) => _pendingDestroys.Add(sceneObject);

    /// <summary>
    /// Holds back Awake, OnEnable and OnDisable until the returned scope ends, so a freshly built tree is wired up
    /// (templates' hooks, scene hooks) before any of its components wakes up.
    /// </summary>
    internal LifeCycleDeferral DeferLifeCycle()
    {
        _deferDepth++;
        return new LifeCycleDeferral(this);
    }

    internal void DeferRefresh(Component component)
    {
        if (component.RefreshDeferredIn == this)
            return;
        component.RefreshDeferredIn = this;
        _deferredRefreshes.Add(component);
    }

    internal void EndLifeCycleDeferral()
    {
        if (--_deferDepth > 0)
            return;
        // A component waking up here may build more under a deferral of its own; take the queue a batch at a time.
        while (_deferredRefreshes.Count > 0)
        {
            var batch = _deferredRefreshes.ToArray();
            _deferredRefreshes.Clear();
            foreach (var component in batch)
            {
                if (component.RefreshDeferredIn == this)
                    component.RefreshDeferredIn = null;
            }

            foreach (var component in batch)
                component.Refresh();
        }
    }

    private void RunFixedSteps()
    {
        CurrentPhase = LoopPhase.FixedStep;
        _fixedAccumulator = MathF.Min(_fixedAccumulator + Time.DeltaTime, MaxFixedTimePerFrame);
        for (var steps = 0; steps < MaxFixedStepsPerFrame && _fixedAccumulator + EngineTime.Tolerance >= EngineTime.FixedStep; steps++)
        {
            _fixedAccumulator -= EngineTime.FixedStep;
            Walk(_fixedBehaviours, _fixedUpdateBehaviour, "FixedUpdate");
            Walk(_fixedTickables, static t => t.FixedTick(), "FixedTick of");
            RunHandlers(LoopPhase.FixedStep);
        }
    }

    private void RunUpdate()
    {
        CurrentPhase = LoopPhase.Update;
        // Every component that is live when the phase begins starts before any of them updates.
        Walk(_behaviours, _startBehaviour, "Start");
        Walk(_behaviours, _updateBehaviour, "Update");
        Walk(_tickables, static t => t.Tick(), "Tick of");
        TimeProvider.AdvanceTo(Time.ScaledTimeExact);
        FrameProvider.RunItems();
        RunNextFrameCallbacks();
        Sequences.Advance();
        RunHandlers(LoopPhase.Update);
        Dispatcher.Drain();
    }

    private void RunHandlers(LoopPhase phase)
    {
        CurrentPhase = phase;
        Walk(_phaseHandlers[(int)phase], static h => h.Action(), "");
    }

    private void RunStarted(Component component, ComponentCallback callback)
    {
        // Nothing reaches a component before its Start; one enabled late in a frame waits for the next update.
        if (component.IsStarted || (callback == ComponentCallback.Update && component.EnsureStarted(Log)))
        {
            if (component.IsActiveAndEnabled)
                component.Invoke(callback, Log);
        }
    }

    private void RunNextFrameCallbacks()
    {
        var frame = Time.FrameCount;
        var kept = 0;
        // By index: compacting in place through the indexer would end a foreach over the same list.
        for (var i = 0; i < _nextFrame.Count; i++)
        {
            var callback = _nextFrame[i];
            if (callback.IsCancelled)
                continue;
            if (callback.DueFrame <= frame)
                _dueNow.Add(callback);
            else
                _nextFrame[kept++] = callback;
        }

        _nextFrame.RemoveRange(kept, _nextFrame.Count - kept);
        foreach (var callback in _dueNow)
        {
            // An earlier action of this batch may have cancelled a later one.
            if (callback.IsCancelled)
                continue;
            callback.Dispose();
            Guard(callback.Action, callback);
        }

        _dueNow.Clear();
    }

    private void CarryOutDestroys()
    {
        // OnDestroy may ask for more destructions; they are carried out in this same pass.
        for (var i = 0; i < _pendingDestroys.Count; i++)
            _pendingDestroys[i].DestroyImmediate();
        _pendingDestroys.Clear();
    }

    private void Walk<T>(ParticipantList<T> list, Action<T> call, string what)
        where T : class
    {
        var count = list.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (list.At(i) is not { } participant)
                    continue;
                try
                {
                    call(participant);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, what.Length == 0 ? participant.ToString() : $"{what} {participant}");
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private void Guard(Action action, object culprit)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, culprit.ToString());
        }
    }
}
