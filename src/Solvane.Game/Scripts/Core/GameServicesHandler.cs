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

    /// <summary>Walks the services in binding order; an exception stops the walk and reaches the caller.</summary>
    public void SetEnabled(bool enabled)
    {
        foreach (var service in _services)
            service.SetEnabled(enabled);
    }
}
