namespace Solvane.Engine.Raylib;

/// <summary>How <see cref="RaylibBackend"/> opens its window.</summary>
public sealed record RaylibWindowOptions
{
    public string Title { get; init; } = "Solvane";

    public int Width { get; init; } = 1600;

    public int Height { get; init; } = 900;

    public bool Resizable { get; init; } = true;

    /// <summary>Opens the window unmapped; render tests draw into it without showing anything.</summary>
    public bool Hidden { get; init; }

    public int TargetFrameRate { get; init; } = 60;

    public bool VSync { get; init; }

    /// <summary>The game's assets folder (fonts, string tables, pictures); null: the "assets" folder beside the executable.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>When false the audio device is never opened and the game runs silently.</summary>
    public bool TryInitAudio { get; init; } = true;
}
