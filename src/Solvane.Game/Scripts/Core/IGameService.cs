namespace Solvane.Core;

/// <summary>A service whose behaviour depends on the loaded company. While disabled it holds no subscriptions.</summary>
public interface IGameService
{
    void SetEnabled(bool enabled);
}
