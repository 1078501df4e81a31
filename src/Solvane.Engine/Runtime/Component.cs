using System.Collections.Concurrent;
using System.Reflection;

namespace Solvane.Engine.Runtime;

/// <summary>
/// Behaviour attached to a <see cref="Runtime.SceneObject"/>. Life cycle: <see cref="Awake"/> the first time its object is
/// active in a loaded scene; <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes live or stops being live
/// (object activation, <see cref="Enabled"/>, destruction, scene unload); <see cref="Start"/> once before its first
/// <see cref="Update"/>; <see cref="OnDestroy"/> when its object is destroyed, if it was ever awake. An exception
/// thrown by any of these is logged and the game goes on.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, ComponentFrameCallbacks> CallbacksByType = new();
    private static readonly Func<Type, ComponentFrameCallbacks> FindCallbacks = FindFrameCallbacks;

    private SceneObject? _owner;
    private bool _enabled = true;

    // The loop this component woke up in; it keeps the log and the update list even after the object leaves its scene.
    private GameLoop? _loop;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object yet.");

    /// <summary>Whether this component wants its callbacks; it gets them only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    /// <summary>The loop whose held-back refreshes this component is queued in; a mark instead of a set of them.</summary>
    internal GameLoop? RefreshDeferredIn { get; set; }

    internal bool IsStarted { get; private set; }

    internal bool IsAttached => _owner is not null;

    /// <summary>The per-frame callbacks this component's class overrides; the loop walks it only for those.</summary>
    internal ComponentFrameCallbacks FrameCallbacks => CallbacksByType.GetOrAdd(GetType(), FindCallbacks);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The object was moved under another parent (engine components keep caches of the tree).</summary>
    internal virtual void OnParentChanged()
    {
    }

    /// <summary>A child of the object was added, removed or moved among its siblings.</summary>
    internal virtual void OnChildrenChanged()
    {
    }

    public override string ToString() => _owner is null ? GetType().Name : $"{GetType().Name} on '{_owner.Path}'";

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{this} is already attached; a component belongs to one object.");
        _owner = owner;
    }

    /// <summary>Brings the callbacks in line with the current state of the object, its scene and the flag.</summary>
    internal void Refresh(bool allowDefer = true)
    {
        var owner = _owner;
        if (owner is null)
            return;
        var live = owner.LiveLoop;
        if (allowDefer && (live ?? _loop) is { IsDeferringLifeCycle: true } deferring)
        {
            deferring.DeferRefresh(this);
            return;
        }

        if (live is not null && !IsAwake && !IsDestroyed)
        {
            IsAwake = true;
            _loop = live;
            Invoke(ComponentCallback.Awake, live.Log);
            // Awake may have switched its own object off.
            live = owner.LiveLoop;
        }

        var wanted = live is not null && _enabled && !IsDestroyed;
        if (wanted && !IsActiveAndEnabled)
        {
            IsActiveAndEnabled = true;
            _loop = live;
            live!.AddBehaviour(this);
            Invoke(ComponentCallback.OnEnable, live.Log);
        }
        else if (!wanted && IsActiveAndEnabled && _loop is { } loop)
        {
            IsActiveAndEnabled = false;
            loop.RemoveBehaviour(this);
            Invoke(ComponentCallback.OnDisable, loop.Log);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh(allowDefer: false);
        if (IsAwake && _loop is { } loop)
            Invoke(ComponentCallback.OnDestroy, loop.Log);
    }

    /// <summary>Runs Start if it has not run yet; true when the component is still live afterwards.</summary>
    internal bool EnsureStarted(IEngineLog log)
    {
        if (!IsStarted)
        {
            IsStarted = true;
            Invoke(ComponentCallback.Start, log);
        }

        return IsActiveAndEnabled;
    }

    private static ComponentFrameCallbacks FindFrameCallbacks(Type type)
    {
        var callbacks = ComponentFrameCallbacks.None;
        if (Overrides(type, nameof(Start)))
            callbacks |= ComponentFrameCallbacks.Start;
        if (Overrides(type, nameof(Update)))
            callbacks |= ComponentFrameCallbacks.Update;
        if (Overrides(type, nameof(LateUpdate)))
            callbacks |= ComponentFrameCallbacks.LateUpdate;
        if (Overrides(type, nameof(FixedUpdate)))
            callbacks |= ComponentFrameCallbacks.FixedUpdate;
        return callbacks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Anything but the empty one declared here counts, so a doubtful case is walked rather than skipped.
        return method is null || method.DeclaringType != typeof(Component);
    }

    internal void Invoke(ComponentCallback callback, IEngineLog log)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Awake: Awake(); break;
                case ComponentCallback.OnEnable: OnEnable(); break;
                case ComponentCallback.Start: Start(); break;
                case ComponentCallback.Update: Update(); break;
                case ComponentCallback.LateUpdate: LateUpdate(); break;
                case ComponentCallback.FixedUpdate: FixedUpdate(); break;
                case ComponentCallback.OnDisable: OnDisable(); break;
                case ComponentCallback.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            log.Exception(exception, $"{callback} of {this}");
        }
    }
}
