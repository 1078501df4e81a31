using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.Testing;

/// <summary>In place of the game's start-up: opens one screen with its sample parameters, over a sample company when it needs one.</summary>
public sealed class DeveloperScreenInstaller : Installer
{
    private readonly string _screenId;

    public DeveloperScreenInstaller(string screenId)
    {
        _screenId = screenId;
    }

    public override void InstallBindings()
    {
        Container.Bind<ScreenSampleCompany>().AsSingle();
        Container.BindInterfacesTo<DeveloperScreenOpener>().AsSingle().WithArguments(new DeveloperScreenId(_screenId));
    }

    public sealed record DeveloperScreenId(string Value);

    private sealed class DeveloperScreenOpener(ScreenManager screens, ScreenSampleCompany company, DeveloperScreenId id) : IInitializable
    {
        public void Initialize()
        {
            // The screens of a company's own staff and movies open over a sample company; the rest open alone.
            if (ScreenSampleCompany.Serves(id.Value))
                company.Open(id.Value);
            else if (ScreenSamples.TrySplitEvent(id.Value, out var screenId, out var eventId))
                screens.Open(screenId, ScreenSamples.ForEvent(screenId, eventId), null);
            else
                screens.Open(id.Value, ScreenSamples.For(id.Value), null);
        }
    }
}
