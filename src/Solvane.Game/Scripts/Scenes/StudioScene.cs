using System.Globalization;

namespace Solvane.Scenes;

/// <summary>"--scene studio[:LEVEL]": the game on the hub of a sample company at that studio level (the largest, 7, by default).</summary>
public static class StudioScene
{
    public const string Name = "studio";
    public const int DefaultLevel = 7;
    public const int MaxLevel = 7;

    /// <summary>The level such a scene name asks for; false for any other name or a level outside 1 to 7.</summary>
    public static bool TryParse(string? sceneName, out int level)
    {
        level = DefaultLevel;
        if (sceneName == Name)
            return true;
        return sceneName is not null
            && sceneName.StartsWith(Name + ":", StringComparison.Ordinal)
            && int.TryParse(sceneName.AsSpan(Name.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out level)
            && level is >= 1 and <= MaxLevel;
    }
}
