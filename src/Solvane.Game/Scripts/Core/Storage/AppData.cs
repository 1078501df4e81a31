namespace Solvane.Core.Storage;

/// <summary>The application record ("appData.dat").</summary>
public sealed class AppData
{
    public int version;
}
