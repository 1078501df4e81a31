namespace Solvane.Tools.Audio;

/// <summary>"sfx [FOLDER]": synthesizes every sound-effect clip into assets/audio/sfx (or FOLDER) as ID.wav.</summary>
public static class SoundEffectsTool
{
    public const string ToolName = "sfx";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 1)
        {
            Console.Error.WriteLine($"usage: Solvane.Tools {ToolName} [FOLDER]   (default: assets/audio/sfx)");
            return 2;
        }

        var folder = args.Count == 1 ? args[0] : Path.Combine("assets", "audio", "sfx");
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (id, make) in SoundEffects.All)
                File.WriteAllBytes(Path.Combine(folder, id + ".wav"), Encode(make()));
            Console.WriteLine($"Wrote {SoundEffects.All.Length} sound effects into {folder}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the sound effects into '{folder}': {e.Message}");
            return 1;
        }
    }

    public static byte[] Encode(SoundBuffer clip) => WavFile.Encode(clip.Samples, clip.SampleRate, 1);
}
