namespace Solvane.Desktop;

/// <summary>Where the game keeps its saves and preferences.</summary>
public static class DataFolder
{
    public const string ApplicationName = "Solvane";

    /// <summary>The folder given on the command line, else the per-user data folder ($XDG_DATA_HOME/Solvane on Linux).</summary>
    public static string Resolve(string? overrideDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
            return Path.GetFullPath(overrideDirectory);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, ApplicationName);
    }

    /// <summary>
    /// Makes the folder when it is missing. Null when the game can keep its files there; otherwise why not, in a few
    /// words. A folder that exists but refuses writes is usable: the game starts and tells the player.
    /// </summary>
    public static string? Prepare(string folder)
    {
        if (File.Exists(folder))
            return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileInTheWay(folder) is { } file ? $"'{file}' is a file, not a folder" : e.Message;
        }

        return Directory.Exists(folder) ? null : "it could not be made";
    }

    /// <summary>The nearest enclosing path that exists and is not a folder, if any.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var path = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
                return null;
            if (File.Exists(path))
                return path;
        }

        return null;
    }
}
