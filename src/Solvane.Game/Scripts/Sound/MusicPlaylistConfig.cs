namespace Solvane.Sound;

/// <summary>The background music: tracks in playing order (asset paths; an empty entry is skipped), repeats and fades.</summary>
public sealed class MusicPlaylistConfig
{
    public List<string?> Tracks = [];
    public int PlaysPerTrack = 2;
    public float FadeDuration = 2f;
    public float Volume = 1f;
}
