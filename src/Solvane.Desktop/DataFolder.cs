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
}
