using System.Globalization;
using Solvane.Testing;

namespace Solvane.Scenes;

/// <summary>
/// "--scene studio[:LEVEL[:movies|:shooting]]": the game on the hub of a sample company at that studio level (the
/// largest, 7, by default), with released movies or also one being shot when asked.
/// </summary>
public static class StudioScene
{
    public const string Name = "studio";
    public const int DefaultLevel = 7;
    public const int MaxLevel = 7;
    public const string MoviesSuffix = "movies";
    public const string ShootingSuffix = "shooting";

    /// <summary>The level such a scene name asks for; false for any other name or a level outside 1 to 7.</summary>
    public static bool TryParse(string? sceneName, out int level) => TryParse(sceneName, out level, out _);

    /// <summary>The level and the sample movies such a scene name asks for; false for any other name.</summary>
    public static bool TryParse(string? sceneName, out int level, out StudioSampleMovies movies)
    {
        level = DefaultLevel;
        movies = StudioSampleMovies.None;
        if (sceneName == Name)
            return true;
        if (sceneName is null || !sceneName.StartsWith(Name + ":", StringComparison.Ordinal))
            return false;
        var parts = sceneName[(Name.Length + 1)..].Split(':');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level is < 1 or > MaxLevel)
            return false;
        if (parts.Length == 1)
            return true;
        movies = parts[1] switch
        {
            MoviesSuffix => StudioSampleMovies.Released,
            ShootingSuffix => StudioSampleMovies.Shooting,
            _ => StudioSampleMovies.None,
        };
        return movies != StudioSampleMovies.None;
    }
}
