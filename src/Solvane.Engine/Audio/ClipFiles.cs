namespace Solvane.Engine.Audio;

/// <summary>Where a clip's file is and what its header says; the same for every backend.</summary>
public static class ClipFiles
{
    /// <summary>The header of the WAV file at an asset path; a missing file throws <see cref="FileNotFoundException"/> naming it.</summary>
    public static WavInfo Read(string assetsDirectory, string assetPath, out string file)
    {
        ArgumentNullException.ThrowIfNull(assetPath);
        file = Path.Combine(assetsDirectory, assetPath);
        if (!File.Exists(file))
            throw new FileNotFoundException($"The sound '{assetPath}' does not exist.", file);
        return WavInfo.Read(file);
    }
}
