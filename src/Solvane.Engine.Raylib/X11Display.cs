using System.Runtime.InteropServices;

namespace Solvane.Engine.Raylib;

/// <summary>
/// Asks Xlib whether the X server named by DISPLAY answers. Raylib's InitWindow takes the whole process down when
/// GLFW cannot connect, so we find out first.
/// </summary>
internal static unsafe class X11Display
{
    public static bool CanOpen(out string problem)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            problem = "libX11.so.6 cannot be loaded";
            return false;
        }

        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            problem = "libX11.so.6 lacks XOpenDisplay";
            return false;
        }

        // A null name makes Xlib read DISPLAY itself, exactly as GLFW will.
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            problem = $"the X display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
            return false;
        }

        ((delegate* unmanaged<nint, int>)close)(display);
        problem = "";
        return true;
    }
}
