namespace Solvane.Core;

/// <summary>
/// A game service with work that must wait until every game service is switched on again, such as announcing what
/// fell due while the company was loading: a listener switched on later would miss it.
/// </summary>
public interface IGameServicesEnabledListener
{
    void OnGameServicesEnabled();
}
