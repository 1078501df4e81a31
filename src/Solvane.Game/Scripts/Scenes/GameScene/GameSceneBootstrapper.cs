using Solvane.Engine.Container;
using Solvane.Features.Analytics.Consent;

namespace Solvane.Scenes.GameScene;

/// <summary>Runs once when the game scene starts, after every project-wide store has loaded; last, it offers the analytics question.</summary>
public sealed class GameSceneBootstrapper : IInitializable
{
    private readonly AnalyticsConsentDialog _consentDialog;

    public GameSceneBootstrapper(AnalyticsConsentDialog consentDialog)
    {
        _consentDialog = consentDialog;
    }

    public void Initialize() => _consentDialog.TryShow();
}
