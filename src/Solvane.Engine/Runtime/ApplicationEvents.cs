namespace Solvane.Engine.Runtime;

/// <summary>
/// The application's own life as the host sees it: paused (the window minimized or out of focus) and resumed, about
/// to quit, short of memory. Handlers run on the main thread, in subscription order; a handler's failure is logged
/// and the others still hear it.
/// </summary>
public sealed class ApplicationEvents
{
    private readonly IEngineLog _log;

    public ApplicationEvents(IEngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>True when the application goes to the background, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public event Action? LowMemory;

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>Raises <see cref="PauseChanged"/> when the state changes; the same state again is not news.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Raise(PauseChanged, handler => handler(paused), nameof(PauseChanged));
    }

    /// <summary>Raises <see cref="Quitting"/> once; later calls do nothing.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Raise(Quitting, handler => handler(), nameof(Quitting));
    }

    public void RaiseLowMemory() => Raise(LowMemory, handler => handler(), nameof(LowMemory));

    private void Raise<T>(T? handlers, Action<T> invoke, string name)
        where T : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                invoke((T)handler);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"Application {name} handler");
            }
        }
    }
}
