using System.Diagnostics;
using System.Runtime.InteropServices;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Raylib;

/// <summary>
/// Hands web links to the system's browser. Only absolute http and https links are opened, and the link travels as a
/// single argument, so a link can never become a command of its own.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    private readonly IEngineLog _log;
    private readonly OSPlatform _platform;
    private readonly Action<ProcessStartInfo> _start;

    public SystemLinkOpener(IEngineLog log)
        : this(log, CurrentPlatform(), static info => Process.Start(info)?.Dispose())
    {
    }

    internal SystemLinkOpener(IEngineLog log, OSPlatform platform, Action<ProcessStartInfo> start)
    {
        _log = log;
        _platform = platform;
        _start = start;
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            _log.Warning($"Refused to open the link '{url}': only absolute http and https links are opened.");
            return;
        }

        var info = StartInfoFor(uri.AbsoluteUri);
        if (info is null)
        {
            _log.Warning($"Cannot open the link '{uri.AbsoluteUri}': no browser launcher is known on this system.");
            return;
        }

        try
        {
            _start(info);
        }
        catch (Exception e)
        {
            // A missing xdg-open or a broken browser setting must not take the game down.
            _log.Error($"Could not open the link '{uri.AbsoluteUri}' with '{info.FileName}': {e.Message}");
        }
    }

    private ProcessStartInfo? StartInfoFor(string url)
    {
        if (_platform == OSPlatform.Windows)
            return new ProcessStartInfo(url) { UseShellExecute = true };

        string launcher;
        if (_platform == OSPlatform.Linux || _platform == OSPlatform.FreeBSD)
            launcher = "xdg-open";
        else if (_platform == OSPlatform.OSX)
            launcher = "open";
        else
            return null;

        var info = new ProcessStartInfo(launcher) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static OSPlatform CurrentPlatform()
    {
        foreach (var platform in new[] { OSPlatform.Windows, OSPlatform.OSX, OSPlatform.Linux, OSPlatform.FreeBSD })
        {
            if (RuntimeInformation.IsOSPlatform(platform))
                return platform;
        }

        return OSPlatform.Create("unknown");
    }
}
