using Solvane.Engine.Container;

namespace Solvane.Game.Tests.UI;

/// <summary>An installer written inline by a test.</summary>
public sealed class InlineInstaller(Action<DiContainer> install) : Installer
{
    public override void InstallBindings() => install(Container);
}
