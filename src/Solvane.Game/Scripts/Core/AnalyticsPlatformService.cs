using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Core;

/// <summary>
/// Readiness of the analytics platform, which the analytics provider waits for before it writes anything.
/// The desktop build has no remote analytics or crash-report client to start and check: events only ever go
/// to a local file, so the platform is ready as soon as it is initialized. Batch runs (build servers, headless
/// runs) never start it and it stays not ready.
/// </summary>
public sealed class AnalyticsPlatformService : IInitializable, IDisposable
{
    private readonly EngineEnvironment _environment;
    private readonly ReactiveProperty<bool> _isReady = new(false);

    public AnalyticsPlatformService(EngineEnvironment environment)
    {
        _environment = environment;
    }

    public ReadOnlyReactiveProperty<bool> IsReady => _isReady;

    public void Initialize()
    {
        if (_environment.IsBatchMode)
            return;
        _isReady.Value = true;
    }

    public void Dispose() => _isReady.Dispose();
}
