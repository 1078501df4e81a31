namespace Solvane.Core;

/// <summary>How the host starts the game: folders, batch mode, the random seed and where analytics go.</summary>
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

    /// <summary>Analytics events go to the log, checked against the naming rules, instead of the local file.</summary>
    public bool UseAnalyticsLog { get; init; }

    /// <summary>A developer run: this screen opens with its sample parameters instead of the game's start-up.</summary>
    public string? StartScreen { get; init; }

    /// <summary>A developer run: a sample company is founded at this studio level and shown on its hub.</summary>
    public int? StudioSampleLevel { get; init; }

    /// <summary>The sample studio's movies, with <see cref="StudioSampleLevel"/>.</summary>
    public Solvane.Testing.StudioSampleMovies StudioSampleMovies { get; init; }
}
