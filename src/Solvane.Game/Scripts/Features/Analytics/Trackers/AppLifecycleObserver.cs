/*
 * Relays application notifications to its own events, so listeners subscribe to this component
 * instead of the application. Pause and quit are hooked from Awake until OnDestroy, while low
 * memory is hooked only while the component is enabled.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>The scene component that passes the application's pause, quit and low-memory notifications on.</summary>
public sealed class AppLifecycleObserver : Component
{
    private readonly ApplicationEvents _application;

    public AppLifecycleObserver(ApplicationEvents application)
    {
        _application = application;
    }

    /// <summary>True when the application is paused, false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quit;

    public event Action? LowMemory;

    protected override void Awake()
    {
        _application.PauseChanged += OnApplicationPause;
        _application.Quitting += OnApplicationQuit;
    }

    protected override void OnEnable() => _application.LowMemory += OnLowMemory;

    protected override void OnDisable() => _application.LowMemory -= OnLowMemory;

    protected override void OnDestroy()
    {
        // Removes the same handlers that Awake added; without this the longer-lived application
        // events would keep this component referenced and go on calling it after its destruction.
        _application.PauseChanged -= OnApplicationPause;
        _application.Quitting -= OnApplicationQuit;
    }

    private void OnApplicationPause(bool paused) => PauseChanged?.Invoke(paused);

    private void OnApplicationQuit() => Quit?.Invoke();

    private void OnLowMemory() => LowMemory?.Invoke();
}
