using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Screens.InfinityToast;
using Solvane.UI.Screens.TestActorCard;
using Solvane.UI.Screens.TestBase;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Core;

/// <summary>Every screen template the game builds in code, registered under the paths "screens.json" names.</summary>
public static class ScreenTemplates
{
    public static void RegisterAll(TemplateRegistry templates, UiResources resources)
    {
        ToastTemplate.Register(templates, resources);
        InfinityToastTemplate.Register(templates, resources);
        TestBaseScreenTemplate.Register(templates);
        TestActorCardTemplate.Register(templates, resources);
    }
}
