namespace Solvane.Scenes;

/// <summary>"--scene screen:ID": the game with one screen opened by itself, with sample parameters.</summary>
public static class ScreenScene
{
    public const string Prefix = "screen:";

    /// <summary>The screen id of such a scene name, or null for any other name.</summary>
    public static string? IdOf(string? sceneName) =>
        sceneName is not null && sceneName.StartsWith(Prefix, StringComparison.Ordinal) && sceneName.Length > Prefix.Length
            ? sceneName[Prefix.Length..]
            : null;
}
