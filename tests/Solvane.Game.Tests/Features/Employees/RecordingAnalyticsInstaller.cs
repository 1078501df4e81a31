using Solvane.Engine.Container;
using Solvane.Features.Analytics;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Features.Employees;

/// <summary>Puts a recording analytics entry point in place of the real one, so tests read what the game reported.</summary>
public sealed class RecordingAnalyticsInstaller : Installer
{
    private readonly RecordingAnalytics _analytics;

    public RecordingAnalyticsInstaller(RecordingAnalytics analytics)
    {
        _analytics = analytics;
    }

    public override void InstallBindings() => Container.BindInstance<IAnalytics>(_analytics);
}
