namespace Solvane.Engine.Runtime;

/// <summary>What the host tells the engine about how it runs.</summary>
public sealed class EngineEnvironment
{
    public EngineEnvironment(string dataDirectory, string assetsDirectory, bool isBatchMode)
    {
        DataDirectory = dataDirectory;
        AssetsDirectory = assetsDirectory;
        IsBatchMode = isBatchMode;
    }

    /// <summary>The application data folder: save files, preferences, analytics output.</summary>
    public string DataDirectory { get; }

    /// <summary>The folder holding settings/, localization/, screens.json and the pictures and sounds.</summary>
    public string AssetsDirectory { get; }

    /// <summary>Running without graphics (a build server, a headless run).</summary>
    public bool IsBatchMode { get; }
}
