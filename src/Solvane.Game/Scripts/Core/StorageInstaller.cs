using Solvane.Engine.Container;

namespace Solvane.Core;

/// <summary>
/// The device-wide stores and the save machinery. Each store is initializable and reads its file when the
/// container starts, so a store bound before its reader has loaded by the time the reader initializes.
/// </summary>
public sealed class StorageInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
