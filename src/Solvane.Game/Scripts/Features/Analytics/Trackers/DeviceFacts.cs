using System.Runtime.InteropServices;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// What the first-open report says of the machine: a generic kind of platform (never the machine's name), the
/// operating system's description and the memory size.
/// </summary>
public sealed record DeviceFacts(string Model, string OsVersion, int RamMb)
{
    public static DeviceFacts Current { get; } = new(
        $"{Family()} desktop {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}",
        RuntimeInformation.OSDescription,
        (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)));

    private static string Family() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : OperatingSystem.IsFreeBSD() ? "FreeBSD"
        : "Other";
}
