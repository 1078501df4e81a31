/*
 * Renders each playlist track in turn, encodes it with the sound-effect tool's mono WAV encoder
 * and writes it to the folder FolderTool.Run passes in, replacing a file already there under that
 * name.
 */
namespace Solvane.Tools.Audio;

/// <summary>"music [FOLDER]": renders every playlist track into assets/audio/music (or FOLDER) as NAME.wav.</summary>
public static class MusicTool
{
    public const string ToolName = "music";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, Path.Combine("assets", "audio", "music"), "music", folder =>
        {
            foreach (var track in MusicTrack.Playlist)
            {
                File.WriteAllBytes(Path.Combine(folder, track.Name + ".wav"), SoundEffectsTool.Encode(MusicComposer.Render(track)));
                Console.WriteLine($"Wrote {track.Name}.wav ({track.Seconds:0.0} s).");
            }
        });
}
