namespace Solvane.Engine.Container;

/// <summary>A group of bindings; a context runs its installers into a fresh container when it starts.</summary>
public abstract class Installer
{
    private DiContainer? _container;

    /// <summary>The container being installed into; set just before <see cref="InstallBindings"/> runs.</summary>
    protected DiContainer Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is not being installed into a container.");

    public abstract void InstallBindings();

    internal void InstallInto(DiContainer container)
    {
        var previous = _container;
        _container = container;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = previous;
        }
    }
}
