namespace Solvane.Tools.Audio;

/// <summary>"music [FOLDER]": renders every playlist track into assets/audio/music (or FOLDER) as NAME.wav.</summary>
public static class MusicTool
{
    public const string ToolName = "music";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 1)
        {
            Console.Error.WriteLine($"usage: Solvane.Tools {ToolName} [FOLDER]   (default: assets/audio/music)");
            return 2;
        }

        var folder = args.Count == 1 ? args[0] : Path.Combine("assets", "audio", "music");
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var track in MusicTrack.Playlist)
            {
                var loop = MusicComposer.Render(track);
                File.WriteAllBytes(Path.Combine(folder, track.Name + ".wav"), WavFile.Encode(loop.Samples, loop.SampleRate, 1));
                Console.WriteLine($"Wrote {track.Name}.wav ({track.Seconds:0.0} s).");
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the music into '{folder}': {e.Message}");
            return 1;
        }
    }
}
