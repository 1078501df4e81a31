namespace Solvane.Core;

/// <summary>
/// Switches every game service off and on around the loading of a save slot, so no service reacts to the
/// half-loaded state. It owns none of them.
/// </summary>
public sealed class GameServicesHandler
{
    private readonly IReadOnlyList<IGameService> _services;

    public GameServicesHandler(IReadOnlyList<IGameService> services)
    {
        _services = services;
    }

    /// <summary>
    /// Walks the services in binding order; an exception stops the walk and reaches the caller. After switching on,
    /// the services that wait for all the others are told, in the same order.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        foreach (var service in _services)
            service.SetEnabled(enabled);
        if (!enabled)
            return;
        foreach (var service in _services)
        {
            if (service is IGameServicesEnabledListener listener)
                listener.OnGameServicesEnabled();
        }
    }
}
