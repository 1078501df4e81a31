namespace Solvane.Engine.Platform;

/// <summary>Opens a web or store link in the system's browser.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
