using Solvane.Engine.Container;

namespace Solvane.Engine.Tests.Container;

/// <summary>An installer written inline by a test.</summary>
public sealed class ActionInstaller(Action<DiContainer> install) : Installer
{
    public override void InstallBindings() => install(Container);
}
