using System.Runtime.InteropServices;

namespace Solvane.Render.Tests.Support;

/// <summary>
/// Holds one X connection for the whole suite. An X server resets when its last client leaves, and a window opened
/// while it resets fails to connect; each test closes its window, so without this every test would race a reset.
/// </summary>
internal static unsafe class XServerKeepAlive
{
    private static readonly Lock Gate = new();
    private static nint _display;

    public static void Ensure()
    {
        lock (Gate)
        {
            if (_display != 0 || !NativeLibrary.TryLoad("libX11.so.6", out var lib)
                || !NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open))
                return;

            // Never closed: the process's exit ends it.
            _display = ((delegate* unmanaged<byte*, nint>)open)(null);
        }
    }
}
