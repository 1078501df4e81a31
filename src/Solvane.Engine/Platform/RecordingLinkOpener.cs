namespace Solvane.Engine.Platform;

/// <summary>Opens nothing; remembers every link asked for, in order.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> OpenedLinks => _opened;

    public void Open(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        _opened.Add(url);
    }
}
