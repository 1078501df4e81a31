/*
 * Runs each recipe in SoundEffects.All, encodes the clip and writes it under its id, then prints
 * one summary line.
 */
namespace Solvane.Tools.Audio;

/// <summary>"sfx [FOLDER]": synthesizes every sound-effect clip into assets/audio/sfx (or FOLDER) as ID.wav.</summary>
public static class SoundEffectsTool
{
    public const string ToolName = "sfx";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, Path.Combine("assets", "audio", "sfx"), "sound effects", folder =>
        {
            foreach (var (id, make) in SoundEffects.All)
                File.WriteAllBytes(Path.Combine(folder, id + ".wav"), Encode(make()));
            Console.WriteLine($"Wrote {SoundEffects.All.Length} sound effects into {folder}.");
        });

    /// <summary>
    /// MusicTool encodes through this too. SoundBuffer is mono, hence one channel, and the clip's
    /// own rate keeps pitch and length right.
    /// </summary>
    public static byte[] Encode(SoundBuffer clip) => WavFile.Encode(clip.Samples, clip.SampleRate, 1);
}
