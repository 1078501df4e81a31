namespace Solvane.Core;

/// <summary>How the host starts the game: folders, batch mode and the random seed.</summary>
public sealed class GameApplicationSettings
{
    public const string PreferencesFileName = "preferences.json";

    public GameApplicationSettings(string dataDirectory, string assetsDirectory, bool isBatchMode, int? seed)
    {
        DataDirectory = dataDirectory;
        AssetsDirectory = assetsDirectory;
        IsBatchMode = isBatchMode;
        Seed = seed;
    }

    public string DataDirectory { get; }

    public string AssetsDirectory { get; }

    public bool IsBatchMode { get; }

    public int? Seed { get; }
}
